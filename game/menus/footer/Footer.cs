namespace Dominoes.Game.Menus;

/// <summary>A bar of tabs, of which one is selected: at first the middle one. It knows them only by number.</summary>
public sealed class Footer : Component
{
    public required IReadOnlyList<FooterTab> Tabs { get; init; }
    public FooterTab? SelectedTab { get; private set; }
    public Signal<FooterTab> onTabSelected { get; } = new();

    public void Select(FooterTab tab)
    {
        if (tab == SelectedTab)
            return;

        SelectedTab?.Unselect();
        SelectedTab = tab;
        tab.Select();
        onTabSelected.Raise(tab);
    }

    /// <summary>Does nothing when no tab has that id.</summary>
    public void Select<TEnum>(TEnum tabID) where TEnum : struct, Enum
    {
        if (Tabs.FirstOrDefault(tab => tab.GetID<TEnum>().Equals(tabID)) is { } found)
            Select(found);
    }

    protected override void OnCreated()
    {
        foreach (var tab in Tabs)
            tab.Init(this);
    }

    protected override void OnStart() => Select(Tabs[Tabs.Count / 2]);
}
