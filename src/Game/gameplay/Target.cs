namespace BottleShoot.Game;

/// <summary>
/// A breakable object of a level, as a rule a bottle. It registers itself one second after it is
/// enabled; a bullet touching it breaks it: sound, intact mesh hidden, pieces shown in the
/// bottle's colour, and points by the player's streak and accuracy.
/// </summary>
public class Target : Ace
{
    private const string TargetTag = SharedNames.TargetTag;
    private const string UpdateUi = SharedNames.UpdateUi;
    private const string BreakSound = "BottleBreakSound";
    private const float RegisterDelay = 1f;
    private const int StreakForBonus = 3;

    // Filled and cleared on each break; breaks happen one at a time on the main thread.
    private static readonly List<Renderer> PieceRenderers = new();

    /// <summary>The intact bottle, hidden when the target breaks; its material colours the pieces.</summary>
    public GameObject? VisualMesh;

    /// <summary>The broken pieces, an inactive child until the target breaks.</summary>
    public GameObject? chuncks;

    private Action? register;

    protected override void OnEnable()
    {
        base.OnEnable();
        register ??= Register;
        StartCoroutine(AceHelper.waitThenCallback(RegisterDelay, register));
    }

    protected override void Start()
    {
        gameObject.tag = TargetTag;
        gameObject.name += "_TARGET";
        var body = GetComponentInChildren<MeshRenderer>();
        if (body != null)
        {
            float hue = Random.Range(0f, 1f);
            body.material.color = Color.HSVToRGB(hue, 1f, Random.Range(0.5f, 1f));
        }
    }

    private void Register()
    {
        TotalTargets += 1;
        AceEvents.RaiseAceActionCall(UpdateUi);
    }

    /// <summary>Breaks the target; called by the bullet that touched it.</summary>
    public void OnDestroyed()
    {
        if (VisualMesh != null)
        {
            PlayerSingleShotSound(BreakSound);
            Debug.Log("played Break BottleBreakSound");
            VisualMesh.SetActive(false);
            var hitBox = GetComponent<Collider>();
            if (hitBox != null) hitBox.enabled = false;
        }

        if (chuncks != null) ScatterPieces(chuncks);

        TargetDestroyed += 1;
        KillStreak += 1;
        LevelOutcome.Current.Tally.NoteStreak(KillStreak);
        var sheet = LevelOutcome.Current.Score;
        if (KillStreak == StreakForBonus)
        {
            GameScore += StreakForBonus * MaxPointForBottleShoot;
            sheet.AddStreakBonus(StreakForBonus * MaxPointForBottleShoot);
        }
        int accuracy = missedShots > 0 ? MaxPointForBottleShoot / (missedShots * 10) : MaxPointForBottleShoot * FiredShotCount;
        GameScore += accuracy;
        sheet.AddBreak(accuracy);

        AceEvents.RaiseAceActionCall(UpdateUi);
        enabled = false;
    }

    // The pieces leave the target to fall on their own, wearing the intact bottle's material.
    private void ScatterPieces(GameObject pieces)
    {
        var bodyRenderer = VisualMesh != null ? VisualMesh.GetComponent<Renderer>() : null;
        var glass = bodyRenderer != null ? bodyRenderer.material : null;
        pieces.SetActive(true);
        pieces.transform.SetParent(null);
        if (glass is null) return;
        pieces.GetComponentsInChildren(true, PieceRenderers);
        foreach (var piece in PieceRenderers) piece.sharedMaterial = glass;
        PieceRenderers.Clear();
    }
}
