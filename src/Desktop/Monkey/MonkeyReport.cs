using System.Buffers;
using System.Text;
using System.Text.Json;

namespace BottleShoot.Desktop;

/// <summary>What a monkey run did, and the one JSON line that reports it.</summary>
public sealed class MonkeyReport
{
    public int Seed { get; init; }

    public double Seconds { get; set; }

    public int Frames { get; set; }

    /// <summary>
    /// Presses aimed at a control found on screen; Clicks leaves these out.
    /// </summary>
    public int ButtonClicks { get; set; }

    public int Clicks { get; set; }

    public int Drags { get; set; }

    public int Keys { get; set; }

    public int Resizes { get; set; }

    /// <summary>Changes of the monkey's gamepad: buttons, sticks, triggers, plugging in and pulling out.</summary>
    public int PadEvents { get; set; }

    public int PadConnects { get; set; }

    public int FullscreenToggles { get; set; }

    /// <summary>Times the game asked to quit and was started again from its first scene.</summary>
    public int Relaunches { get; set; }

    /// <summary>
    /// Goes up whenever the active scene changes, returns included: A, B, A counts 3 here but lists
    /// two names in Scenes.
    /// </summary>
    public int SceneLoads { get; set; }

    /// <summary>Every scene that showed, in the order first seen.</summary>
    public List<string> Scenes { get; } = new();

    public int Warnings { get; set; }

    public int Errors { get; set; }

    public string? FirstError { get; set; }

    public string ToJsonLine()
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("event", "monkey");
            w.WriteNumber("seed", Seed);
            w.WriteNumber("seconds", Math.Round(Seconds, 1));
            w.WriteNumber("frames", Frames);
            w.WriteNumber("button_clicks", ButtonClicks);
            w.WriteNumber("clicks", Clicks);
            w.WriteNumber("drags", Drags);
            w.WriteNumber("keys", Keys);
            w.WriteNumber("resizes", Resizes);
            w.WriteNumber("pad_events", PadEvents);
            w.WriteNumber("pad_connects", PadConnects);
            w.WriteNumber("fullscreen_toggles", FullscreenToggles);
            w.WriteNumber("relaunches", Relaunches);
            w.WriteNumber("scene_loads", SceneLoads);
            w.WriteStartArray("scenes");
            foreach (var scene in Scenes) w.WriteStringValue(scene);
            w.WriteEndArray();
            w.WriteNumber("warnings", Warnings);
            w.WriteNumber("errors", Errors);
            if (FirstError is { } first) w.WriteString("first_error", first);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
