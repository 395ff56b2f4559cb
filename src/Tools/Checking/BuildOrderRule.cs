namespace Zarn.Tools.Checking;

/// <summary>The build order names only scenes that exist.</summary>
public sealed class BuildOrderRule : IContentRule
{
    public void Check(ContentPack pack)
    {
        foreach (var entry in ContentFiles.Parse(GameManifest.FileName)?["buildOrder"]?.ItemsOrSelf ?? [])
        {
            if (!pack.Scenes.ContainsKey(entry.Text ?? "")) entry.Fault($"no scene \"{entry.Text}\"");
        }
    }
}
