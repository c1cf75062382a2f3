using System.Diagnostics;
using Raylib_cs;

namespace BottleShoot.Desktop;

/// <summary>
/// A small window that tells a player who started the game twice (a double click on the launcher) why
/// this copy goes away, where there is no terminal to read the line on. It writes nothing anywhere and
/// closes on any key or click, or by itself after a few seconds.
/// </summary>
public static class SecondCopyNotice
{
    public const double ShowSeconds = 8;

    public static void Show(IWindowOpener opener, string folder)
    {
        if (opener.Open(760, 180, "Bottle Shoot", vsync: true) is not null) return;
        try
        {
            Raylib.SetTargetFPS(30);
            var shown = Stopwatch.StartNew();
            string[] lines =
            [
                "Bottle Shoot is already running.",
                "Another copy is using the data folder",
                Fit(folder, 58),
                "Switch to that window, or close it first.",
            ];
            while (!Raylib.WindowShouldClose() && shown.Elapsed.TotalSeconds < ShowSeconds
                && Raylib.GetKeyPressed() == 0 && !Raylib.IsMouseButtonPressed(MouseButton.Left))
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Raylib_cs.Color(24, 30, 38, 255));
                Raylib.DrawText(lines[0], 24, 20, 28, new Raylib_cs.Color(250, 250, 250, 255));
                for (int i = 1; i < lines.Length; i++)
                    Raylib.DrawText(lines[i], 24, 40 + 30 * i, 20, new Raylib_cs.Color(200, 208, 216, 255));
                Raylib.EndDrawing();
            }
        }
        finally
        {
            opener.Close();
        }
    }

    /// <summary>A long folder keeps its end, which names it best.</summary>
    private static string Fit(string text, int chars) => text.Length <= chars ? text : "..." + text[^(chars - 3)..];
}
