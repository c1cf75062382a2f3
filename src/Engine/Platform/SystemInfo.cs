/*
 * Reports the memory size held by the current world's application state.
 */
namespace BottleShoot.Engine;

public static class SystemInfo
{
    public static int systemMemorySize => World.Current.App.systemMemorySize;
}
