using Dominoes.Game.State;

namespace Dominoes.Game.Tutorial;

/// <summary>The tutorial's funnel. The script numbers its own steps from 2 to 12.</summary>
static class TutorialEvents
{
    public const string Version = "v_0_0_1";

    public static void Start() => Step("tutorial_start", 1);

    public static void Step(string name, int id) => EventManager.SendMetaTutoEvent(Version, name, id);

    public static void EndPopup() => Step("tuto_end_popup", 13);

    public static void EndContinue() => Step("tuto_end_continue", 14);

    public static void Skip(string version) => EventManager.SendMetaTutoEvent(version, "skip", 999);
}
