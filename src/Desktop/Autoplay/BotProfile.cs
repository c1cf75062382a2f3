namespace BottleShoot.Desktop;

/// <summary>
/// The human limits the bot plays under. Reaction: the pause between picking a bottle and the
/// earliest shot at it. Drag speed: the fastest the finger or mouse moves, in pixels per second on a
/// 720-pixel-high screen. Aim error: the spread (standard deviation, in pixels at that height) of where
/// the cross-hair really is when the player fires. Timing error: the spread of the moment of a shot at
/// a moving bottle against the moment the player meant. Lead error: how far off, as a share of the
/// lead, the player's judgement is of where a moving bottle will be when the bullet gets there.
/// </summary>
public readonly record struct BotProfile(float ReactionSeconds, float ReactionSpread, float DragPixelsPerSecond, float AimErrorPixels, float TimingErrorSeconds, float LeadErrorShare)
{
    public const float ReferenceHeight = 720f;

    public bool Perfect => ReactionSeconds <= 0f && AimErrorPixels <= 0f && TimingErrorSeconds <= 0f && LeadErrorShare <= 0f && float.IsPositiveInfinity(DragPixelsPerSecond);

    public static BotProfile For(BotSkill skill) => skill switch
    {
        // A practised mouse player: a third of a second to settle on a bottle, quick sweeps, a few pixels
        // off. Moving bottles are harder: the pistol's slow bullet needs a lead of a metre or more at the
        // back of the range, which a good player still misjudges by about a quarter, and the click comes
        // some 70 ms either side of the moment meant.
        BotSkill.Average => new BotProfile(0.35f, 0.10f, 2000f, 5f, 0.07f, 0.25f),
        // Someone new to it: slower to react and to move, twice as unsteady on a still bottle, leads only
        // roughly right.
        BotSkill.Novice => new BotProfile(0.60f, 0.20f, 1000f, 10f, 0.10f, 0.30f),
        _ => new BotProfile(0f, 0f, float.PositiveInfinity, 0f, 0f, 0f),
    };
}
