using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

// A bare Raylib-cs program drawing about what a level of the game draws: a sky-coloured clear, a ground
// plane and N lit spheres (Raylib's default shader) split into D draws, for F frames without vsync.
// Prints one JSON line with the frame rate and the memory, so the game's figures have a floor to
// stand beside.
//   dotnet run -c Release --project tools/bare-raylib -- [WIDTH=1280] [HEIGHT=720] [TRIANGLES=66000] [DRAWS=280] [FRAMES=600]
int Arg(int i, int fallback) => args.Length > i && int.TryParse(args[i], CultureInfo.InvariantCulture, out int v) ? v : fallback;
int width = Arg(0, 1280), height = Arg(1, 720), triangles = Arg(2, 66000), draws = Arg(3, 280), frames = Arg(4, 600);

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(width, height, "bare");
// One sphere a draw, with as many rings and slices as it takes to reach the total.
int side = Math.Max(3, (int)MathF.Round(MathF.Sqrt(triangles / (float)Math.Max(1, draws) / 2f)));
var sphere = Raylib.GenMeshSphere(0.6f, side, side);
var ground = Raylib.GenMeshPlane(260f, 260f, 16, 16);
var material = Raylib.LoadMaterialDefault();
var random = new Random(7);
var places = new Matrix4x4[Math.Max(1, draws)];
for (int i = 0; i < places.Length; i++)
    places[i] = Matrix4x4.Transpose(Matrix4x4.CreateTranslation((float)(random.NextDouble() * 60 - 30), (float)(random.NextDouble() * 6), (float)(-random.NextDouble() * 60 - 3)));
var camera = new Camera3D(new Vector3(0f, 1.6f, 0f), new Vector3(0f, 1.6f, -10f), Vector3.UnitY, 45f, CameraProjection.Perspective);

var ticks = new long[frames];
long last = Stopwatch.GetTimestamp();
for (int f = 0; f < frames + 60 && !Raylib.WindowShouldClose(); f++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(135, 180, 230, 255));
    Raylib.BeginMode3D(camera);
    Raylib.DrawMesh(ground, material, Matrix4x4.Identity);
    for (int i = 0; i < places.Length; i++) Raylib.DrawMesh(sphere, material, places[i]);
    Raylib.EndMode3D();
    Raylib.EndDrawing();
    long now = Stopwatch.GetTimestamp();
    if (f >= 60) ticks[f - 60] = now - last;
    last = now;
}
Array.Sort(ticks);
double total = 0;
foreach (long t in ticks) total += t;
using var self = Process.GetCurrentProcess();
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"{{\"bench\":\"bare-raylib\",\"width\":{width},\"height\":{height},\"frames\":{frames},\"fps\":{frames / (total / Stopwatch.Frequency):0.0},\"frame_ms_p50\":{ticks[frames / 2] * 1000.0 / Stopwatch.Frequency:0.00},\"draws\":{places.Length + 1},\"triangles\":{places.Length * sphere.TriangleCount + ground.TriangleCount},\"rss_mb\":{self.WorkingSet64 / 1048576.0:0.0},\"peak_rss_mb\":{self.PeakWorkingSet64 / 1048576.0:0.0},\"managed_heap_mb\":{GC.GetTotalMemory(false) / 1048576.0:0.0}}}"));
Raylib.CloseWindow();
