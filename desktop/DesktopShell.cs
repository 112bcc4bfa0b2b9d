/*
 * Serves the game's requests for the clipboard, text input, the browser and closing through SDL.
 * Close only records the Exit and queues a quit event. The frame loop ends when it handles that
 * event, and DesktopHost.Run then returns the recorded value.
 */
namespace Dominoes.Desktop;

sealed unsafe class DesktopShell(GameWindow window) : IShell
{
    public Exit Exit { get; private set; }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>The user's first language as a tag such as "fr-FR".</summary>
    public static string SystemLanguage()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        string?[] parts = count > 0
            ? [PtrToStringUTF8(locales[0]->language), PtrToStringUTF8(locales[0]->country)]
            : ["en", "US"];
        // Freed only now, since the lines above copy the native strings into managed ones.
        SDL_free(locales);
        // A missing country is null and drops out, so "de" without one stays "de".
        return string.Join('-', parts.OfType<string>());
    }

    public void SetTextInputArea(Rect? area)
    {
        if (area is null)
        {
            SDL_StopTextInput(window.Handle);
            return;
        }

        var place = window.ToWindow(area.Value);
        SDL_SetTextInputArea(window.Handle, &place, 0);
        if (!SDL_TextInputActive(window.Handle))
            SDL_StartTextInput(window.Handle);
    }

    public void Browse(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
            Log.Warning($"Could not open {address.AbsoluteUri}: {SDL_GetError()}");
    }

    public void Close(bool relaunch = false)
    {
        Exit = relaunch ? Exit.Relaunch : Exit.Close;
        GameWindow.RequestClose();
    }
}
