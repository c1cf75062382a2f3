namespace BottleShoot.Game;

/// <summary>The level-failed panel: why the level was lost, and restart (Enter or Space) or the main menu.</summary>
public static class FailedPanel
{
    public const string Name = "GameFailMenu";

    public static GameObject Build(Transform canvas)
    {
        var root = UiKit.Fill(Name, canvas).gameObject;
        var fail = root.AddComponent<GameFail>();
        PanelKit.Dim("Dim", root.transform);
        var box = PanelKit.Box("FailBox", root.transform, Vector2.zero, new Vector2(820f, 640f));
        PanelKit.PopIn(box.gameObject, "FailBoxPop", from: 0.4f);
        PanelKit.Title(box, "LEVEL FAILED", new Vector2(0f, -70f));

        var centre = new Vector2(0.5f, 0.5f);
        UiKit.Icon("Badge", box, ImageShape.Cross, centre, new Vector2(0f, 95f), 130f, PanelKit.FailColor);
        fail.Message = UiKit.Label("Message", box, "", 64, TextAnchor.MiddleCenter, centre, new Vector2(0f, -35f), new Vector2(760f, 100f), UiKit.TextColor, bold: true);

        var buttons = UiKit.Rect("Buttons", box, new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(760f, 130f)).gameObject;
        PanelKit.PopIn(buttons, "FailButtonsPop", delay: 0.35f, from: 0.3f);
        var size = new Vector2(350f, 120f);
        PanelKit.MainKey(PanelKit.WideButton("Restart", buttons.transform, "RETRY", ImageShape.Restart, new Vector2(0f, 0.5f), new Vector2(0f, 0f), size, PanelKit.MainButtonColor));
        PanelKit.WideButton("MainMenu", buttons.transform, "MENU", ImageShape.Home, new Vector2(1f, 0.5f), new Vector2(0f, 0f), size, PanelKit.ButtonColor);
        root.AddComponent<Failads>();
        LoadingCover.Build(root.transform);
        root.SetActive(false);
        return root;
    }
}
