namespace BottleShoot.Game;

/// <summary>
/// The developer's tuning panel, only in a developer run: F9 shows or hides sliders for the fields of
/// one behaviour of the scene (the player's gun, the Playground's climber, the cameras' shake), F10
/// moves on to the next such behaviour. A scene change closes the panel.
/// </summary>
public class TuningOverlay : MonoBehaviour
{
    public const KeyCode ToggleKey = KeyCode.F9;
    public const KeyCode NextKey = KeyCode.F10;

    /// <summary>The kinds of behaviour worth tuning, in the order F10 visits them.</summary>
    public static readonly Type[] Tunable = [typeof(PlayerGunController), typeof(PlaygroundClimber), typeof(CameraShake), typeof(ReflectionTargetToParse)];

    public GameObject? panel;
    public Text? title;
    public RectTransform? rows;

    /// <summary>The behaviour the sliders write to, while the panel is open.</summary>
    public MonoBehaviour? target;

    private const float HeadHeight = 80f;
    private const float FootHeight = 56f;
    private const float RowGap = 8f;

    private ReflectionSetiings? settings;
    private int targetIndex = -1;
    private int rowsShown = -1;

    public bool open => panel != null && panel.activeSelf;

    public static TuningOverlay Build(Transform canvas)
    {
        var image = UiKit.Panel("TuningPanel", canvas, new Vector2(0f, 1f), new Vector2(24f, -170f), new Vector2(700f, HeadHeight + FootHeight), new Color(0.05f, 0.07f, 0.09f, 0.86f), 24f);
        // The panel takes the presses that land on it, so tuning never aims the gun underneath.
        image.raycastTarget = true;
        var overlay = canvas.gameObject.AddComponent<TuningOverlay>();
        overlay.panel = image.gameObject;
        overlay.title = UiKit.Label("TuningTitle", image.transform, "", 27, TextAnchor.MiddleLeft, new Vector2(0f, 1f), new Vector2(28f, -18f), new Vector2(650f, 48f), UiKit.Accent, bold: true);
        UiKit.Label("TuningHelp", image.transform, "F9 hides  ·  F10 next behaviour", 22, TextAnchor.MiddleLeft, new Vector2(0f, 0f), new Vector2(28f, 14f), new Vector2(650f, 36f), UiKit.MutedText);
        overlay.rows = UiKit.Rect("TuningRows", image.transform, new Vector2(0.5f, 1f), new Vector2(0f, -HeadHeight), new Vector2(640f, 640f));
        image.gameObject.SetActive(false);
        return overlay;
    }

    protected override void OnEnable() => SceneManager.sceneLoaded += OnSceneLoaded;

    protected override void OnDisable() => SceneManager.sceneLoaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene)
    {
        if (open) Close();
    }

    protected override void Update()
    {
        if (!DevMode.Enabled) return;
        if (Input.GetKeyDown(ToggleKey))
        {
            if (open) Close();
            else Open(0);
        }
        else if (open && Input.GetKeyDown(NextKey)) Open(targetIndex + 1);
        FitPanel();
    }

    // The sliders are built in their first frame; the panel then grows to hold them.
    private void FitPanel()
    {
        int count = settings != null ? settings.sliders.Count : 0;
        if (!open || count == rowsShown || panel == null) return;
        rowsShown = count;
        var rect = (RectTransform)panel.transform;
        rect.sizeDelta = new Vector2(rect.sizeDelta.x, HeadHeight + FootHeight + count * (TuningSliderTemplate.Size.y + RowGap));
    }

    /// <summary>Opens on the first tunable behaviour found from position <paramref name="from"/> of the scene's list on, wrapping round.</summary>
    public void Open(int from)
    {
        if (panel == null || rows == null) return;
        var found = FindTargets();
        ClearRows();
        panel.SetActive(true);
        if (found.Count == 0)
        {
            target = null;
            targetIndex = -1;
            if (title != null) title.text = "Nothing to tune in this scene";
            return;
        }
        targetIndex = ((from % found.Count) + found.Count) % found.Count;
        target = found[targetIndex];
        if (title != null) title.text = target.GetType().Name + "  ·  " + target.gameObject.name.Replace("(Clone)", "", StringComparison.Ordinal);

        var template = TuningSliderTemplate.Create(rows, "TuningSliderTemplate");
        var rect = (RectTransform)template.transform;
        rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(0.5f, 1f);
        settings = rows.gameObject.AddComponent<ReflectionSetiings>();
        settings.bheaviour = target;
        settings.mainSlider = template.GetComponent<Slider>();
        settings.sliderTemplate = TuningSliderTemplate.Dress;
        settings.rowSpacing = TuningSliderTemplate.Size.y + RowGap;
        rowsShown = -1;
    }

    public void Close()
    {
        ClearRows();
        target = null;
        if (panel != null) panel.SetActive(false);
    }

    private void ClearRows()
    {
        if (settings != null) Destroy(settings);
        settings = null;
        if (rows == null) return;
        for (int i = rows.childCount - 1; i >= 0; i--)
        {
            var child = rows.GetChild(i).gameObject;
            child.SetActive(false);
            Destroy(child);
        }
    }

    private static List<MonoBehaviour> FindTargets()
    {
        var found = new List<MonoBehaviour>();
        foreach (var type in Tunable)
            foreach (var behaviour in EngineObject.FindObjectsOfType<MonoBehaviour>())
                if (behaviour.GetType() == type && behaviour.isActiveAndEnabled) found.Add(behaviour);
        return found;
    }
}
