namespace Diorama;

/// <summary>What the running program knows about itself.</summary>
public static class App
{
    private static readonly PerWorld<GameManifest> _manifest = new(GameManifest.Load);

    public static GameManifest Manifest => _manifest.Value;

    /// <summary>The per-user folder that holds every file the game keeps.</summary>
    public static string DataDirectory => World.Current.Settings.DataDirectory;

    public static bool IsDevelopment => World.Current.Settings.IsDevelopment;

    /// <summary>Asks the host to close the game after this frame.</summary>
    public static void Quit() => World.Current.IsQuitRequested = true;
}

/// <summary>The platform whose branches the game takes.</summary>
public enum Platform { Desktop, Android, IPhone }

/// <summary>The settings in the content's "game.yaml".</summary>
public sealed class GameManifest
{
    public const string FileName = "game.yaml";

    public string Title { get; set; } = "";
    public string Identifier { get; set; } = "";
    public string Version { get; set; } = "0";
    public Platform Platform { get; set; }

    /// <summary>The path of the picture that crowns an alert box, if any.</summary>
    public string? AlertPicture { get; set; }

    /// <summary>Scene names; the game starts with the first.</summary>
    public List<string> BuildOrder { get; set; } = [];

    /// <summary>The numbers, from 0 to 31, of the named layers.</summary>
    public Dictionary<string, int> Layers { get; set; } = [];

    /// <summary>The names of the layers that a press can pick at first; none stands for all.</summary>
    public List<string> PickableLayers { get; set; } = [];

    internal static GameManifest Load() =>
        ContentFiles.Parse(FileName) is { } file ? new ContentReader(Assets.Folder).Read<GameManifest>(file) ?? new() : new();
}
