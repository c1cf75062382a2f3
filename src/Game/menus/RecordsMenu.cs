namespace BottleShoot.Game;

/// <summary>
/// The home screen's Records button and the records screens' own: statistics, on to the
/// achievements and their pages. Back from the achievements returns to the statistics.
/// </summary>
public class RecordsMenu : Ace
{
    public const string OpenRecords = "Records";
    public const string OpenAchievements = "OpenAchievements";
    public const string PreviousPage = "AchievementsPrevious";
    public const string NextPage = "AchievementsNext";
    public const string StatisticsBack = "StatisticsBack";
    public const string AchievementsBack = "AchievementsBack";

    public override void OnButtonClick(object? sender, EventArgs args)
    {
        var pages = RecordsPages.Current;
        if (pages == null) return;
        switch (sender?.ToString())
        {
            case OpenRecords when MenuFlow.IsShown(MenuNames.Home):
                if (!MenuFlow.TryBegin()) return;
                // A save from before the achievements, or one restored by hand, earns what it already holds.
                Achievements.Award();
                pages.FillStatistics();
                Menus.Set(MenuStates.Statistics, MenuStates.mainMenu);
                MenuFlow.Hide(MenuNames.Home);
                MenuFlow.Show(MenuNames.Statistics);
                break;
            case OpenAchievements when MenuFlow.IsShown(MenuNames.Statistics):
                if (!MenuFlow.TryBegin()) return;
                pages.page = 0;
                pages.FillAchievements();
                Menus.Set(MenuStates.Achievements, MenuStates.Statistics);
                MenuFlow.Hide(MenuNames.Statistics);
                MenuFlow.Show(MenuNames.Achievements);
                break;
            case PreviousPage when MenuFlow.IsShown(MenuNames.Achievements):
                pages.TurnPage(-1);
                break;
            case NextPage when MenuFlow.IsShown(MenuNames.Achievements):
                pages.TurnPage(1);
                break;
        }
    }
}
