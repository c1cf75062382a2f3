namespace BottleShoot.Game.Tests;

/// <summary>Buttons that carry an icon beside their caption, on every screen of the menus and the splash.</summary>
public class ButtonCaptionLayoutTests : MenuTest
{
    /// <summary>Left and right edges of a child rectangle in its button's units, from its left edge.</summary>
    private static (float left, float right) Span(RectTransform button, RectTransform child)
    {
        float anchorX = child.anchorMin.x * button.sizeDelta.x;
        float left = anchorX + child.anchoredPosition.x - child.pivot.x * child.sizeDelta.x;
        return (left, left + child.sizeDelta.x);
    }

    [Theory]
    [InlineData(SceneCatalog.MainMenu)]
    [InlineData(SceneCatalog.Splash)]
    public void A_caption_keeps_to_the_room_right_of_its_icon_on_one_line(string scene)
    {
        Host.Load(scene);
        Host.Frame();
        int checkedButtons = 0;
        foreach (var canvas in EngineObject.FindObjectsOfType<Canvas>())
        foreach (var button in canvas.GetComponentsInChildren<AceButton>(includeInactive: true))
        {
            var rt = (RectTransform)button.transform;
            var icon = rt.Find("Icon") as RectTransform;
            var label = rt.Find("Label")?.GetComponent<Text>();
            if (icon == null || label == null) continue;
            checkedButtons++;
            var (iconLeft, iconRight) = Span(rt, icon);
            var (textLeft, textRight) = Span(rt, (RectTransform)label.transform);
            string what = $"'{label.text}' on {button.name}";
            Assert.True(iconLeft > 0f && iconRight < textLeft, $"{what}: icon {iconLeft}..{iconRight}, text {textLeft}..{textRight}");
            Assert.True(textRight < rt.sizeDelta.x, $"{what} runs past its button's right edge");
            // One line that shrinks to its box, so a long caption cannot spill back under the icon.
            Assert.Equal(HorizontalWrapMode.Overflow, label.horizontalOverflow);
            Assert.True(label.resizeTextForBestFit && label.resizeTextMaxSize == label.fontSize && label.resizeTextMinSize < label.fontSize, what);
        }
        Assert.True(checkedButtons >= (scene == SceneCatalog.Splash ? 1 : 10), $"only {checkedButtons} icon buttons found in {scene}");
    }
}
