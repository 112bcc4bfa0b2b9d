/*
 * Tells Program whether to relaunch; Close, the zero value, is the default.
 */
namespace Dominoes.Desktop;

enum Exit
{
    Close,
    Relaunch,
}
