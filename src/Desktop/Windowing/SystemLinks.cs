using static SDL.SDL3;

namespace Zarn.Desktop;

/// <summary>Hands links to the user's browser or mail program. No shell sees them.</summary>
public sealed class SystemLinks : ILinkOpener
{
    public void Open(string link)
    {
        if (!SDL_OpenURL(link)) Log.Warning($"Can't open {link}: {SDL_GetError()}");
    }
}
