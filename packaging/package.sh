#!/usr/bin/env bash
# Builds the game as self-contained packages that run without .NET installed: a folder and an archive per
# platform under dist/. With no arguments it builds all three; name platforms to build only those:
#   packaging/package.sh                 linux-x64, win-x64 and osx-arm64
#   packaging/package.sh linux-x64       only Linux
set -euo pipefail
cd "$(dirname "$0")/.."
here=packaging
dist=dist
[ $# -gt 0 ] || set -- linux-x64 win-x64 osx-arm64
version=$(dotnet msbuild src/Zorvik.Desktop -getProperty:Version -nologo)

for rid in "$@"; do
  case "$rid" in linux-x64|win-x64|osx-arm64) ;; *) echo "package.sh: unknown platform $rid (linux-x64, win-x64, osx-arm64)" >&2; exit 2;; esac
  name="zorvik-$rid"
  stage="$dist/$name"
  rm -rf "$stage" "$dist/$name".tar.gz "$dist/$name".zip
  case "$rid" in
    osx-*) app="$stage/Zorvik.app/Contents"; out="$app/MacOS" ;;
    *) out="$stage" ;;
  esac
  # Compiled ahead of time (ReadyToRun), so that the start and the first run's first frames do not wait for
  # the code to be compiled on first use.
  dotnet publish src/Zorvik.Desktop -c Release -r "$rid" --self-contained true -p:DebugType=none -p:PublishReadyToRun=true \
    -p:GenerateDocumentationFile=false -o "$out" -v quiet -nologo
  case "$rid" in
    linux-*)
      cp assets/icon/zorvik.png "$stage/zorvik.png"
      cp "$here/linux/zorvik.desktop" "$here/linux/install.sh" "$stage/"
      chmod +x "$stage/Zorvik" "$stage/install.sh"
      tar -C "$dist" -czf "$dist/$name.tar.gz" "$name"
      ;;
    win-*)
      cp assets/icon/zorvik.ico "$stage/zorvik.ico"
      (cd "$dist" && zip -qr "$name.zip" "$name")
      ;;
    osx-*)
      mkdir -p "$app/Resources"
      cp assets/icon/zorvik.icns "$app/Resources/zorvik.icns"
      sed "s/@VERSION@/$version/" "$here/macos/Info.plist" > "$app/Info.plist"
      chmod +x "$out/Zorvik"
      # zip keeps the executable bit that the app bundle needs.
      (cd "$stage" && zip -qry "../$name.zip" Zorvik.app)
      ;;
  esac
  echo "package.sh: $rid -> $stage ($(du -sh "$stage" | cut -f1))"
done
