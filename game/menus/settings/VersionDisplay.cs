/*
 * Fills its label once at start, in a form like v1.2(34).
 */
using Dominoes.Game.State;

namespace Dominoes.Game.Menus;

public sealed class VersionDisplay(Label text) : Component
{
    protected override void OnStart() => text.Text = $"v{App.Version}({PlayerBuildVersionProvider.Get()})";
}
