namespace BottleShoot.Engine;

/// <summary>The pointer-event side of the UI module, under the name game code knows it by.</summary>
public static class EventSystem
{
    public static UIWorld current => World.Current.GetModule<UIWorld>();
}
