/*
 * Draws one saved set of triangles over and over in a raylib window and prints the rate of the
 * median frame. Main loads the geometry, copies it into a native mesh, uploads that once, then
 * times each pass from BeginDrawing to EndDrawing. The first WarmFrames passes are drawn but not
 * recorded. The window has to be open before the mesh is uploaded or the material loaded, since
 * both need its graphics context.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Zorvik.Desktop.Rendering;

namespace Zorvik.Desktop.BareBench;

/// <summary>
/// The machine's own pace for a frame of the game: the triangles one frame of the game drew (written by the game
/// benchmark), uploaded once and drawn with Raylib-cs's default shader in one call, in a window of the same
/// size, as fast as it goes. Prints "BARE fps" (the median over its frames).
/// Usage: Zorvik.Desktop.BareBench WIDTH HEIGHT GEOMETRY-FILE
/// </summary>
internal static unsafe class Program
{
    private const int WarmFrames = 120;
    private const int MeasuredFrames = 1_200;

    private static int Main(string[] args)
    {
        if (args.Length != 3)
        {
            Console.Error.WriteLine("Usage: Zorvik.Desktop.BareBench WIDTH HEIGHT GEOMETRY-FILE");
            return 2;
        }

        var geometry = FrameGeometry.Load(args[2]);
        // The mesh holds 16-bit indices, so the ushort cast below keeps its value only within this
        // limit: an index into 65,535 vertices is at most 65,534.
        if (geometry.Positions.Count > ushort.MaxValue)
        {
            Console.Error.WriteLine($"{geometry.Positions.Count} vertices do not fit one draw of 16-bit indices.");
            return 1;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(int.Parse(args[0], CultureInfo.InvariantCulture), int.Parse(args[1], CultureInfo.InvariantCulture), "bare");
        var mesh = new Mesh(geometry.Positions.Count, geometry.Indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocColors();
        mesh.AllocIndices();
        // Both arrays are flat, three floats a position and four bytes a colour: vertex 2 starts
        // at float 6 and byte 8.
        for (var i = 0; i < geometry.Positions.Count; i++)
        {
            var p = geometry.Positions[i];
            mesh.Vertices[i * 3] = p.X;
            mesh.Vertices[i * 3 + 1] = p.Y;
            mesh.Vertices[i * 3 + 2] = p.Z;
            var c = geometry.Colors[i];
            mesh.Colors[i * 4] = c.R;
            mesh.Colors[i * 4 + 1] = c.G;
            mesh.Colors[i * 4 + 2] = c.B;
            mesh.Colors[i * 4 + 3] = c.A;
        }

        for (var i = 0; i < geometry.Indices.Count; i++) mesh.Indices[i] = (ushort)geometry.Indices[i];
        Raylib.UploadMesh(ref mesh, false);
        var material = Raylib.LoadMaterialDefault();

        var times = new List<double>(MeasuredFrames);
        var clock = new Stopwatch();
        for (var frame = 0; frame < WarmFrames + MeasuredFrames; frame++)
        {
            clock.Restart();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            // Flushes what is already batched, so that it is drawn under the matrices it was
            // queued with.
            Rlgl.DrawRenderBatchActive();
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.PushMatrix();
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(geometry.Projection));
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.SetMatrixModelView(Matrix4x4.Transpose(geometry.View));
            Rlgl.EnableDepthTest();
            Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
            // Brings back the projection pushed above; the model-view matrix was not pushed, so it
            // is reset to identity instead.
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.PopMatrix();
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.LoadIdentity();
            Rlgl.DisableDepthTest();
            Raylib.EndDrawing();
            clock.Stop();
            if (frame >= WarmFrames) times.Add(clock.Elapsed.TotalMilliseconds);
        }

        Raylib.CloseWindow();
        times.Sort();
        // A median of 4 ms prints "BARE 250.0", with a point as decimal sign in any locale.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"BARE {1000 / times[times.Count / 2]:F1}"));
        return 0;
    }
}
