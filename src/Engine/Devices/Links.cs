namespace Diorama;

/// <summary>The device that hands a link to the program that the user has for it.</summary>
public interface ILinkOpener
{
    void Open(string link);
}

/// <summary>Links to the world outside the game. Without a device they lead nowhere.</summary>
public static class Links
{
    private static readonly string[] _schemes = ["http", "https", "mailto", "market"];

    /// <summary>Opens a web, mail or store link. Anything else is refused, as the system would as readily run a file.</summary>
    public static void Open(string? link)
    {
        if (link is not null && _schemes.Any(scheme => link.StartsWith(scheme + ':', StringComparison.OrdinalIgnoreCase)))
        {
            World.Current.Device<ILinkOpener>()?.Open(link);
        }
        else
        {
            Log.Warning($"\"{link}\" is not a link that can be opened.");
        }
    }
}
