namespace BottleShoot.Game.Tests;

/// <summary>Whole levels on the range, played through the Shoot button as a player would.</summary>
public class LevelPlayTests : GameTest
{
    private readonly RangeScene range = new();
    private readonly Recorder gameEnds = new();

    private void LoadAndRegister()
    {
        range.Load(Host);
        Host.Seconds(1.1f);
        Assert.Equal(2, Ace.TotalTargets);
        AceEvents.OnGameEnd += gameEnds.Handle;
    }

    [Fact]
    public void A_shot_at_the_bottle_ahead_breaks_it_and_scores()
    {
        LoadAndRegister();
        var sounds = new Recorder();
        AceEvents.PlaySingleShotSound += sounds.Handle;
        var bottle = range.Targets[0];
        var body = bottle.VisualMesh!;
        var pieces = bottle.chuncks!;

        AceButton.RaiseButtonDown("ShootButton");
        Assert.True(Host.RunUntil(() => Ace.TargetDestroyed == 1, 1f));
        Host.Seconds(0.5f);

        Assert.Equal(5, Ace.CurrentBullets);
        Assert.Equal(1, Ace.FiredShotCount);
        Assert.Equal((0, 1), (Ace.missedShots, Ace.KillStreak));
        Assert.Equal(100 + 100, Ace.GameScore);
        Assert.Equal(new object?[] { "Shoot", "BottleBreakSound" }, sounds.Senders);
        Assert.True(Logged("played Break BottleBreakSound"));
        Assert.False(body.activeSelf);
        Assert.False(bottle.GetComponent<BoxCollider>()!.enabled);
        Assert.False(bottle.enabled);
        Assert.True(pieces.activeSelf);
        Assert.Null(pieces.transform.parent);
        Assert.Same(body.GetComponent<MeshRenderer>()!.material, pieces.GetComponentInChildren<MeshRenderer>()!.sharedMaterial);
        Assert.True(range.Targets[1].VisualMesh!.activeSelf);
        Assert.Empty(gameEnds.Senders);
    }

    [Fact]
    public void The_last_bullet_missing_ends_the_level_with_the_empty_sender()
    {
        LoadAndRegister();
        Ace.CurrentBullets = 1;
        range.Gun.thisTrans.eulerAngles = new Vector3(-30f, 0f, 0f);
        Host.Frame();

        AceButton.RaiseButtonDown("Shoot");
        Host.Seconds(0.9f);
        Assert.Empty(gameEnds.Senders);
        Host.Seconds(0.2f);

        Assert.Equal(new object?[] { "" }, gameEnds.Senders);
        Assert.Equal((0, 1, 0), (Ace.CurrentBullets, Ace.missedShots, Ace.KillStreak));
        Assert.False(GameController.TimeEnd);

        AceButton.RaiseButtonDown("Shoot");
        Host.Seconds(1.5f);
        Assert.Equal(1, Ace.FiredShotCount);
        Assert.Single(gameEnds.Senders);
    }

    [Fact]
    public void The_last_bullet_breaking_the_last_bottle_does_not_end_the_level()
    {
        LoadAndRegister();
        range.Targets[1].OnDestroyed();
        Ace.CurrentBullets = 1;

        AceButton.RaiseButtonDown("Shoot");
        Host.Seconds(1.2f);

        Assert.Equal(Ace.TotalTargets, Ace.TargetDestroyed);
        Assert.Equal(0, Ace.CurrentBullets);
        Assert.Empty(gameEnds.Senders);
    }

    [Fact]
    public void Button_presses_without_Shoot_in_the_name_do_not_fire()
    {
        LoadAndRegister();

        AceButton.RaiseButtonDown("Pause");
        AceButton.RaiseButtonDown("shoot");
        Host.Seconds(0.5f);

        Assert.Equal((6, 0), (Ace.CurrentBullets, Ace.FiredShotCount));
    }
}
