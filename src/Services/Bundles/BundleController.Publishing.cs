/*
 * Prepares bundles for release: writes their configuration, copies named ones into a local folder
 * and uploads them to a server. A local copy checks its folders, empties the target and then
 * copies name by name, going down into folders. Missing local folders throw, whereas the FTP
 * client logs its own failures and returns.
 */
using System.IO;
using Zarn.BundleSystem.Utils;

namespace Zarn.BundleSystem;

public static partial class BundleController
{
    /// <summary>Writes the keeper's configuration, indented. The build's manifest is not consulted.</summary>
    public static void CreateBundlesConfig(string path, object? manifest, BundleModelsKeeper keeper) =>
        AtomicFile.WriteText(path, keeper.ToBundlesConfig().ToJson(indented: true));

    /// <summary>Leaves the target with nothing but the named files, or bundle folders, of the source.</summary>
    public static void CopyFilesTo(string sourceFolder, string targetFolder, IEnumerable<string> names)
    {
        // Checked before anything is deleted, so a missing source leaves the target as it was.
        RequireFolder(sourceFolder);
        // True when the source is the target or lies inside it. The closing slash keeps siblings
        // apart: "/out/ab/" does not start with "/out/a/", though "/out/ab" starts with "/out/a".
        if (AsFolder(sourceFolder).StartsWith(AsFolder(targetFolder), StringComparison.Ordinal))
        {
            throw new IOException($"Emptying {targetFolder} would delete {sourceFolder}");
        }

        Directory.CreateDirectory(targetFolder);
        ClearFolder(targetFolder);
        foreach (var name in names) Copy($"{sourceFolder}/{name}", $"{targetFolder}/{name}");

        static string AsFolder(string path) => Path.GetFullPath(path + "/");
    }

    /// <summary>Replaces all built-in bundles.</summary>
    public static void CopyFilesToStreamingAssets(string sourceFolder, IEnumerable<string> names) =>
        CopyFilesTo(sourceFolder, Bundle.BuiltInDirectory, names);

    /// <summary>A bundle's folder goes up as the archive that the game downloads.</summary>
    public static void UploaFilesToFtp(string sourceFolder, string remoteFolder, FTPClient ftpClient, IEnumerable<string> names)
    {
        RequireFolder(sourceFolder);
        foreach (var name in names)
        {
            var (local, remote) = ($"{sourceFolder}/{name}", $"{remoteFolder}/{name}");
            // The archive is packed in memory. A name that is neither folder nor file fails inside
            // the client, which logs it, and the loop goes on.
            if (Directory.Exists(local)) ftpClient.Upload(remote, BundleCache.Pack(local));
            else ftpClient.Upload(remote, local);
        }
    }

    public static void ClearFolder(string path)
    {
        RequireFolder(path);
        foreach (var file in Directory.GetFiles(path)) File.Delete(file);
        foreach (var folder in Directory.GetDirectories(path)) Directory.Delete(folder, recursive: true);
    }

    public static void ClearRemoteFolder(FTPClient ftp, string path)
    {
        ftp.Delete(path);
        ftp.CreateDirectory(path);
    }

    private static void RequireFolder(string folder)
    {
        if (!Directory.Exists(folder)) throw new DirectoryNotFoundException("missing folder " + folder);
    }

    private static void Copy(string source, string target)
    {
        if (!Directory.Exists(source))
        {
            // File.Copy does not overwrite, so this relies on the emptied target, and a file named
            // twice throws.
            File.Copy(source, target);
            return;
        }

        Directory.CreateDirectory(target);
        foreach (var entry in Directory.GetFileSystemEntries(source)) Copy(entry, Path.Combine(target, Path.GetFileName(entry)));
    }
}
