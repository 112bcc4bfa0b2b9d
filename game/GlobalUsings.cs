global using Dominoes.Game.Board;
global using Dominoes.Game.Menus;
global using Dominoes.Game.Multiplayer;
global using Dominoes.Game.State;
global using Dominoes.Game.Widgets;
global using Dominoes.Rules;
global using Vorn.Core;
global using VornSDK.Core;
