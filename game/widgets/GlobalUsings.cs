global using static Dominoes.Game.Widgets.Controls;
global using static Dominoes.Game.Widgets.NameRuns;
global using static Dominoes.Game.Widgets.Pictures;
global using static Dominoes.Game.Widgets.Popups;
global using static Dominoes.Game.Widgets.Stacks;
global using static Dominoes.Game.Widgets.Surfaces;
global using static Dominoes.Game.Widgets.Typography;
