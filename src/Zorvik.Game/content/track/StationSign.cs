using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Game.content.figures;
using Zorvik.Game.lang;
using Zorvik.Game.state;
using Zorvik.Game.track;

namespace Zorvik.Game.content.track;

/// <summary>
/// The station gantry where each line begins: two steel posts beside the bed and a board across the lanes
/// reading the line's name, in Chinese on a Chinese device and in English elsewhere, on both faces, so that
/// the run reads it coming in and the menu reads it when the hero stands past it. It is put on the pool's
/// instance of each line's first segment, not on the segment's template, since the line's other stretches
/// of the same segment pass without one.
/// </summary>
public static class StationSign
{
    public const string objectName = "StationSign";

    /// <summary>The lines' names, in the order of <see cref="TrackScenes.normal"/>.</summary>
    public static readonly IReadOnlyList<(string Chinese, string English)> lineNames =
    [
        ("公园线", "PARK LINE"),
        ("城镇线", "TOWN LINE"),
        ("货运场", "FREIGHT YARD"),
    ];

    // The board's underside clears a sneaker jump's head, and its top stays under a jetpack's flight.
    private const float boardBottom = 6.8f;
    private const float boardHeight = 1.9f;
    private const float boardWidth = 11f;
    private const float boardDepth = 0.3f;
    private const float postX = 9.2f;
    /// <summary>How far before the segment's far edge the gantry stands: far enough ahead of the run camera
    /// at the start to be seen whole under the top of the picture.</summary>
    private const float fromFarEdge = 8f;

    private static readonly Color lettering = new(0.97f, 0.97f, 0.94f);

    /// <summary>Puts a gantry on the first segment of every line the pool holds; a line that has one keeps it.</summary>
    public static void RaiseOver(CreatePoolTerrains pool)
    {
        int lines = Math.Min(lineNames.Count, pool.listUseTerrain.Count);
        for (int line = 0; line < lines; line++)
        {
            List<GameObject?> segments = pool.listUseTerrain[line].listTerrain;
            GameObject? first = segments.Count > 0 ? segments[0] : null;
            if (!first || Modules.GetChildGameObject(first, objectName))
                continue;
            float length = first!.GetComponent<TerrainInformation>()!.lengthTerrain;
            Build(first, lineNames[line], 0.5f * length - fromFarEdge);
        }
    }

    /// <summary>The gantry on <paramref name="segment"/> at segment z <paramref name="z"/>.</summary>
    public static GameObject Build(GameObject segment, (string Chinese, string English) name, float z)
    {
        GameObject? gantry = null;
        // Built as a scene is, so that the lettering wakes with its texts already set.
        segment.World.Build(() => gantry = Gantry(segment, name, z));
        return gantry!;
    }

    private static GameObject Gantry(GameObject segment, (string Chinese, string English) name, float z)
    {
        var gantry = Parts.Bone(segment, objectName, new Vector3(0f, 0f, z));
        float top = boardBottom + boardHeight;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            Parts.Box(gantry, "Post", new Vector3(side * postX, top * 0.5f, 0f), new Vector3(0.45f, top, 0.45f), TrackPalette.gantrySteel);
        Parts.Box(gantry, "Beam", new Vector3(0f, top + 0.2f, 0f), new Vector3(2f * postX + 0.45f, 0.4f, 0.4f), TrackPalette.gantrySteel);
        float middle = boardBottom + boardHeight * 0.5f;
        Parts.Box(gantry, "BoardTrim", new Vector3(0f, middle, 0f), new Vector3(boardWidth + 0.3f, boardHeight + 0.3f, boardDepth - 0.1f),
            TrackPalette.stationBoardTrim);
        Parts.Box(gantry, "Board", new Vector3(0f, middle, 0f), new Vector3(boardWidth, boardHeight, boardDepth), TrackPalette.stationBoard);
        // The face toward the oncoming run, and the one toward the track behind, turned round to read from there.
        Lettering(gantry, name, new Vector3(0f, middle, -boardDepth * 0.5f - 0.02f), 0f);
        Lettering(gantry, name, new Vector3(0f, middle, boardDepth * 0.5f + 0.02f), 180f);
        return gantry;
    }

    private static void Lettering(GameObject gantry, (string Chinese, string English) name, Vector3 at, float turn)
    {
        var face = Parts.Bone(gantry, "Lettering", at);
        face.Transform.LocalRotation = Euler.ToQuaternion(new Vector3(0f, turn, 0f));
        var text = face.AddComponent<TextMesh>();
        text.FontSize = 64;
        text.CharacterSize = 1.25f;
        text.Color = lettering;
        text.Anchor = Alignment.MiddleCenter;
        var language = face.AddComponent<LanguageTextMeshComponent>();
        language.ChineseText = name.Chinese;
        language.EnglishText = name.English;
    }
}
