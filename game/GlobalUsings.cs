global using Dominoes.Game.State;
global using Dominoes.Rules;
global using Vorn.Core;
global using VornSDK.Core;
global using Dominoes.Game.Widgets;
