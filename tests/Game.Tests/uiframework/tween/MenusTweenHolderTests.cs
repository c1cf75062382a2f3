/*
 * Raises menu calls through the static AceEvents and checks which tweeners a MenusTweenHolder
 * reverses. The holder compares the sent name with its groups and reverses the tweeners of those
 * that match, which swaps their begin and finish and starts them. A group thus alternates between
 * its two ends on successive calls. Tests run at least one frame after activation before raising a
 * call.
 */
namespace BottleShoot.Game.Tests.UiFramework;

public class MenusTweenHolderTests
{
    /// <summary>
    /// The group's name must contain the sent name, not the other way round. "Level" therefore
    /// plays LevelSelection and Level2Pages, while "LevelSelection" leaves Level2Pages alone.
    /// </summary>
    [Theory]
    [InlineData("Level", new[] { true, true, false })]
    [InlineData("LevelSelection", new[] { true, false, false })]
    [InlineData("MainMenu", new[] { false, false, true })]
    [InlineData("Store", new[] { false, false, false })]
    public void A_menu_call_reverses_every_group_whose_name_contains_the_sent_name(string sent, bool[] played)
    {
        var host = UiScene.Start();
        var holder = new GameObject("Menus").AddComponent<MenusTweenHolder>();
        string[] names = ["LevelSelection", "Level2Pages", "MainMenu"];
        var tweeners = new List<AceTweener>();
        foreach (string name in names)
        {
            var tweener = UiScene.Inactive<AceTweener>(name + "Panel");
            tweener.PlayTweenOnStart = false;
            tweener.selectedType = TweenerType.Scale;
            // This keeps the begin and finish set by hand below from being derived from the
            // object's scale.
            tweener.useScaleAmount = false;
            tweener.tweenBegin = Vector3.zero;
            tweener.tweenFinish = Vector3.one;
            tweener.gameObject.SetActive(true);
            tweeners.Add(tweener);
            holder.MenuTweens.Add(new MenuTween { MenuName = name, tweens = { tweener } });
        }
        host.Frame();

        AceEvents.RaisePlayMenuTween(sent);

        for (int i = 0; i < names.Length; i++)
        {
            Assert.Equal(played[i], tweeners[i].PlayTweenOnStart);
            // A begin of one is the former finish, so it shows exactly one reversal.
            Assert.Equal(played[i] ? Vector3.one : Vector3.zero, tweeners[i].tweenBegin);
        }
    }

    [Fact]
    public void A_group_reverses_its_tweeners_in_list_order_and_a_second_call_turns_them_back()
    {
        var host = UiScene.Start();
        var holder = new GameObject("Menus").AddComponent<MenusTweenHolder>();
        var group = new MenuTween { MenuName = "Store" };
        for (int i = 0; i < 2; i++)
        {
            var tweener = UiScene.Inactive<AceTweener>("Item" + i, isUI: true);
            ((RectTransform)tweener.transform).anchoredPosition = new Vector2(50f * (i + 1), 0f);
            tweener.OutX = 3f;
            tweener.ease = Ease.Linear;
            tweener.OnValidate();
            tweener.gameObject.SetActive(true);
            group.tweens.Add(tweener);
        }
        holder.MenuTweens.Add(group);
        // The opening pass takes one second and must be over before the first call, so that the
        // items start from their resting places.
        host.Seconds(1.2f);
        Assert.Equal(new Vector2(50f, 0f), ((RectTransform)group.tweens[0].transform).anchoredPosition);

        AceEvents.RaisePlayMenuTween("Store");
        host.Seconds(1.2f);
        // The items slide out to their begin positions: 50 * 3 = 150 and 100 * 3 = 300 across.
        // Their height of 0 has no factor set and gets the default begin of 100.
        Assert.Equal(new Vector2(150f, 100f), ((RectTransform)group.tweens[0].transform).anchoredPosition);
        Assert.Equal(new Vector2(300f, 100f), ((RectTransform)group.tweens[1].transform).anchoredPosition);

        AceEvents.RaisePlayMenuTween("Store");
        host.Seconds(1.2f);
        // The second call swaps the ends again, so the item returns to where it was placed.
        Assert.Equal(new Vector2(100f, 0f), ((RectTransform)group.tweens[1].transform).anchoredPosition);
    }

    [Fact]
    public void A_disabled_holder_ignores_menu_calls()
    {
        var host = UiScene.Start();
        var holder = new GameObject("Menus").AddComponent<MenusTweenHolder>();
        var tweener = UiScene.Inactive<AceTweener>("Panel");
        tweener.PlayTweenOnStart = false;
        tweener.gameObject.SetActive(true);
        holder.MenuTweens.Add(new MenuTween { MenuName = "MainMenu", tweens = { tweener } });
        host.Frame();
        holder.enabled = false;

        AceEvents.RaisePlayMenuTween("MainMenu");

        // A matching call would have set this flag to true, so false shows that the disabled
        // holder did not pass the call on.
        Assert.False(tweener.PlayTweenOnStart);
    }
}
