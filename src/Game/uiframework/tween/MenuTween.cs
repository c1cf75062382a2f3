namespace BottleShoot.Game;

/// <summary>A named group of tweeners that slide one menu screen in or out together.</summary>
[Serializable]
public class MenuTween
{
    public string MenuName = "";
    public List<AceTweener> tweens = new();

    /// <summary>Reverses every tweener of the group, in list order.</summary>
    public void PlayTween()
    {
        for (int i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (tween != null) tween.RevereTween();
        }
    }
}
