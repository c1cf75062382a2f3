/*
 * Builds the level-failed panel as a hidden object tree and returns its root for the caller to
 * show. Build puts GameFail on the root and fills its Message, Tally and Offer fields; the offer
 * comes from ContinueOffer, which adds its own component to that same root and wires the ring,
 * counter and watch button into it. The texts GameFail is given start empty, so the panel has no
 * reason to show until they are written.
 */
namespace BottleShoot.Game;

/// <summary>The level-failed panel: why the level was lost, and restart (Enter or Space) or the main menu.</summary>
public static class FailedPanel
{
    public const string Name = "GameFailMenu";
    public const string ContinueName = "ContinueOffer";

    public static GameObject Build(Transform canvas)
    {
        var root = UiKit.Fill(Name, canvas).gameObject;
        var fail = root.AddComponent<GameFail>();
        PanelKit.Dim("Dim", root.transform);
        var size = new Vector2(860f, 860f);
        // The holder and the box must get the same size: the holder is what is fitted to the
        // window, while the box inside it is free to scale for its pop. The variable is reused for
        // the buttons further down.
        var box = PanelKit.Box("FailBox", PanelKit.Fitted("FailFit", root.transform, size, PanelKit.CornerButtons), Vector2.zero, size);
        PanelKit.PopIn(box.gameObject, "FailBoxPop", from: 0.4f);
        PanelKit.Title(box, "LEVEL FAILED", new Vector2(0f, -70f));

        var centre = new Vector2(0.5f, 0.5f);
        UiKit.Icon("Badge", box, ImageShape.Cross, centre, new Vector2(0f, 200f), 120f, PanelKit.FailColor);
        fail.Message = UiKit.Label("Message", box, "", 64, TextAnchor.MiddleCenter, centre, new Vector2(0f, 90f), new Vector2(760f, 100f), UiKit.TextColor, bold: true);
        // Centred at y -90 like the continue offer, whose row spans -180 to 0 and so covers the
        // tally's -130 to -50. Only one of the two can be readable at a time.
        fail.Tally = UiKit.Label("Tally", box, "", 44, TextAnchor.MiddleCenter, centre, new Vector2(0f, -90f), new Vector2(760f, 80f), UiKit.MutedText, bold: true);
        fail.Offer = ContinueOffer(box, root);
        // Hidden until the panel knows whether a continue is offered, so it never flashes under the offer.
        fail.Tally.gameObject.SetActive(false);

        var buttons = UiKit.Rect("Buttons", box, new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(760f, 130f)).gameObject;
        PanelKit.PopIn(buttons, "FailButtonsPop", delay: 0.35f, from: 0.3f);
        size = new Vector2(350f, 120f);
        // A press announces the object name, not the caption, so RETRY can be reworded freely but
        // Restart cannot. Two buttons of 350 at the ends of the 760 holder leave 60 between them.
        PanelKit.MainKey(PanelKit.WideButton("Restart", buttons.transform, "RETRY", ImageShape.Restart, new Vector2(0f, 0.5f), new Vector2(0f, 0f), size, PanelKit.MainButtonColor));
        PanelKit.WideButton("MainMenu", buttons.transform, "MENU", ImageShape.Home, new Vector2(1f, 0.5f), new Vector2(0f, 0f), size, PanelKit.ButtonColor);
        root.AddComponent<Failads>();
        // Built after the other pieces, since later siblings are drawn over earlier ones and the
        // cover has to lie on top.
        LoadingCover.Build(root.transform);
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// The continue offer: a ring that fills over ten seconds with the count inside it, and the watch
    /// button. The HUD reference is filled in by the play controls once the HUD exists.
    /// </summary>
    private static GameObject ContinueOffer(Transform box, GameObject panel)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var row = UiKit.Panel(ContinueName, box, centre, new Vector2(0f, -90f), new Vector2(780f, 180f), PanelKit.RowColor, 30f);
        // The component sits on the panel root rather than on the row, so hiding the row does not
        // switch the component off with it.
        var offer = panel.AddComponent<WatchVideoToContinueGame>();
        offer.Watchvediomenu = row.gameObject;
        var left = new Vector2(0f, 0.5f);
        var ringBack = UiKit.Icon("RingBack", row.transform, ImageShape.Ring, left, new Vector2(25f, 0f), 130f, new Color(1f, 1f, 1f, 0.18f));
        ringBack.ringThickness = 12f;
        // Same size, centre and thickness as its parent ring, so the coloured arc runs exactly
        // over the faint track. A fill of 0 shows only the track, 0.5 half a circle.
        var ring = UiKit.Icon("Ring", ringBack.transform, ImageShape.Ring, centre, Vector2.zero, 130f, UiKit.Accent);
        ring.ringThickness = 12f;
        ring.type = Image.Type.Filled;
        ring.fillMethod = Image.FillMethod.Radial360;
        ring.fillAmount = 0f;
        offer.fillmage = ring;
        offer.counter = UiKit.Label("Counter", ringBack.transform, "20", 54, TextAnchor.MiddleCenter, centre, Vector2.zero, new Vector2(120f, 100f), UiKit.TextColor, bold: true);
        UiKit.Label("Ask", row.transform, "Continue this level?", 34, TextAnchor.MiddleCenter, new Vector2(1f, 0.5f), new Vector2(-20f, 52f), new Vector2(540f, 50f), UiKit.MutedText, bold: true);
        var size = new Vector2(540f, 100f);
        var watch = MenuKit.Button(row.transform, WatchVideoToContinueGame.ButtonName, "WATCH VIDEO", new Vector2(1f, 0.5f), new Vector2(-20f, -22f), size, MenuKit.Gold, 34, ImageShape.Play);
        // Relies on the menu button having a direct child named Label that carries a Text; without
        // it this line throws while the panel is being built.
        var caption = watch.transform.Find("Label")!.GetComponent<Text>()!;
        offer.button = VideoOfferButton.On(watch, caption, "WATCH VIDEO: PLAY ON", size);
        return row.gameObject;
    }
}
