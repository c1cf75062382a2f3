/*
 * Holds the help text as a compile-time constant, with the synopsis first and then a description
 * of each option. The text describes rules that other code carries out: CommandLine.Parse decides
 * which flags exist and what values they take, and CommandLine.CheckCombinations decides which may
 * stand together. Nothing links the two when the program is built, so a flag that is added,
 * renamed or given new limits there needs a matching edit here.
 */
namespace BottleShoot.Desktop;

/// <summary>The usage text printed by --help and after a wrong option.</summary>
public static class Usage
{
    /// <summary>
    /// The closing quotes set the margin: their eight leading spaces are cut from every line, so an
    /// option line indented by ten spaces prints with two. Moving the quotes shifts the whole text,
    /// and a line of text starting left of them does not compile. The text ends without a line
    /// break. Numbers are typed in, not inserted from constants: 1280 and 720 repeat
    /// LaunchOptions.DefaultWidth and DefaultHeight, while 60 and 600 repeat
    /// RenderBench.WarmUpFrames and DefaultFrames, so change them together.
    /// </summary>
    public const string Text = """
        Usage: BottleShoot [--windowed | --fullscreen] [--width W] [--height H] [--data-dir DIR] [--seed N]
                           [--no-ads | --ad-fail-rate P] [--mute] [--headless] [--world Forest|Street|Airport --level N]
                           [--autoplay] [--levels A-B] [--frames N | --seconds S] [--screenshot FILE] [--bench]
                           [--scene NAME] [--dev] [--verbose] [--repeat N] [--monkey SECONDS]
                           [--bot-skill expert|average|novice] [--audio-out FILE.wav]

          --windowed          start in a window, whatever the saved setting says
          --fullscreen        start in borderless fullscreen (F11 or Alt+Enter toggle it while playing)
          --width W           window width in pixels (default 1280; headless: the screen width)
          --height H          window height in pixels (default 720; headless: the screen height)
          --data-dir DIR      keep the saved data and log.txt in DIR instead of the user's data folder
          --seed N            seed the game's randomness so a run can be repeated
          --no-ads            never load adverts, so every advert point is skipped
          --ad-fail-rate P    the fraction (0 to 1, default 0.1) of demo advert loads that fail
          --mute              start with all sound off
          --headless          run the game loop without a window, in fixed 1/60 s steps
          --world W --level N start level N (1-45) in world W (Forest, Street or Airport), skipping the menus
          --autoplay          let a bot play the level through the on-screen controls
          --levels A-B        with --autoplay: play levels A to B in turn, one JSON line per finished level
                              (with --world W it needs no --level; world names match in any letter case)
          --bot-skill S       with --autoplay: expert (default, perfect), average or novice (human reaction,
                              drag speed and aiming error, seeded by --seed)
          --frames N          stop after N frames
          --seconds S         stop after S seconds
          --screenshot FILE   write a PNG of the last frame to FILE (needs a window and --frames or --seconds)
          --bench             in a window: draw the chosen scene for 60 warm-up frames (more until the JIT
                              is quiet) and then --frames (default 600) and print one JSON line of frame
                              rate, frame times and memory; with --headless: time the game's update in
                              level 10 of the Forest (or --world W --level N)
          --scene NAME        start in the named scene, developer scenes such as Sandbox included
          --dev               developer cheats and tools: P adds 100000 coins, Q deletes all saved progress,
                              F9 tuning sliders, G and H screenshots
          --verbose           show the log's informational lines on the console too (always in log.txt)
          --audio-out FILE    record what the player hears to FILE, a 16-bit WAV (headless too)
          --repeat N          with --autoplay: play the level range N times in one process
          --monkey SECONDS    drive seeded random clicks, drags, keys and resizes over every scene a player
                              can reach for SECONDS, then print one JSON line of what was done
          --help              print this text and exit
          --version           print the version and exit
          --write-icons DIR   write the game's icon as DIR/hicolor/NxN/apps/bottle-shoot.png and exit
        """;
}
