using Dominoes.StandIns;

namespace Dominoes.Tests.Menus;

static class Reported
{
    /// <summary>The navigation events that an action sends, each as "from>to action".</summary>
    public static string[] Navigation(Action action)
    {
        int before = All().Length;
        action();
        return All()[before..];

        static string[] All() =>
        [
            .. StandInServices.Analytics.Events("menu_navigation")
            .Select(e => $"{e["menu_from"]}>{e["menu_to"]} {e["action_performed"]}"),
        ];
    }
}
