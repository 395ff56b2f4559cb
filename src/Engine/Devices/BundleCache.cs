using System.Globalization;
using System.IO;
using System.IO.Compression;
using R3;

namespace Diorama;

/// <summary>The 128 bits that tell one version of a bundle from another; as text, 32 hexadecimal digits.</summary>
public readonly record struct BundleHash(UInt128 Value)
{
    public bool IsZero => Value == 0;

    /// <summary>Text that is no hash gives zero.</summary>
    public static BundleHash Parse(string? text) =>
        UInt128.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value) ? new(value) : default;

    public override string ToString() => Value.ToString("x32", CultureInfo.InvariantCulture);
}

/// <summary>One version of a bundle: the key of the bundle cache.</summary>
public readonly record struct BundleVersion(string Name, BundleHash Hash);

/// <summary>
/// Downloaded bundles, kept in the data directory as "BundleCache/name/hash". A version is there whole or not at all, and a
/// name that would leave the folder is never there. On the server a bundle is a zip archive of its folder.
/// </summary>
public static class BundleCache
{
    private const float DownloadTimeout = 600;
    private const int MaxBundleBytes = 512 << 20;

    private static string Root => Path.Combine(App.DataDirectory, "BundleCache");

    public static bool Contains(BundleVersion version) => IsValid(version) && Directory.Exists(FolderOf(version));

    /// <summary>The cached versions of a bundle, in a stable order.</summary>
    public static List<BundleHash> VersionsOf(string name)
    {
        if (!ContentFiles.IsPlainName(name) || !Directory.Exists(Path.Combine(Root, name))) return [];

        var folders = Directory.GetDirectories(Path.Combine(Root, name)).Select(Path.GetFileName).Order(StringComparer.Ordinal);
        return [.. folders.Select(BundleHash.Parse).Where(hash => !hash.IsZero)];
    }

    /// <summary>Null when the version is not cached.</summary>
    public static Bundle? Load(BundleVersion version) =>
        Contains(version) ? Bundle.LoadFromDirectory(version.Name, FolderOf(version)) : null;

    /// <summary>Gives the cached version, after fetching it from the address if need be. A failure completes the sequence.</summary>
    public static Observable<Bundle> LoadOrDownload(string address, BundleVersion version, Action<float>? onProgress = null) =>
        Observable.Defer(() =>
        {
            if (!IsValid(version)) return Observable.Throw<Bundle>(Refusal(version));
            if (Load(version) is { } cached) return Observable.Return(cached).Do(onNext: _ => onProgress?.Invoke(1));

            return Download.Observe(() => new Download(address, DownloadTimeout, MaxBundleBytes), onProgress)
                .Select(download =>
                {
                    Store(version, download.Bytes);
                    return Load(version)!;
                })
                .OnErrorResumeAsFailure();
        });

    /// <summary>A bundle's folder as the archive that a server hands out.</summary>
    public static byte[] Pack(string folder)
    {
        using var archive = new MemoryStream();
        ZipFile.CreateFromDirectory(folder, archive);
        return archive.ToArray();
    }

    /// <summary>Unpacks an archive as a version. One that is damaged, too large or reaches out of its folder throws.</summary>
    public static void Store(BundleVersion version, byte[] archive)
    {
        if (!IsValid(version)) throw Refusal(version);
        if (Contains(version)) return;

        using var zip = new ZipArchive(new MemoryStream(archive));
        if (zip.Entries.Sum(entry => (double)entry.Length) > MaxBundleBytes)
        {
            throw new InvalidDataException($"Bundle '{version.Name}' is larger than {MaxBundleBytes} bytes.");
        }

        var staging = FolderOf(version) + ".tmp";
        Delete(staging);
        try
        {
            zip.ExtractToDirectory(Directory.CreateDirectory(staging).FullName);
            Directory.Move(staging, FolderOf(version));
        }
        finally
        {
            Delete(staging);
        }
    }

    /// <summary>Removes a version if it is there. A failure is logged.</summary>
    public static void Remove(BundleVersion version)
    {
        if (IsValid(version)) Delete(FolderOf(version));
    }

    /// <summary>Removes every version of every bundle. A failure is logged.</summary>
    public static void Clear() => Delete(Root);

    private static bool IsValid(BundleVersion version) => ContentFiles.IsPlainName(version.Name) && !version.Hash.IsZero;

    private static string FolderOf(BundleVersion version) => Path.Combine(Root, version.Name, version.Hash.ToString());

    private static ArgumentException Refusal(BundleVersion version) =>
        new($"Bundle '{version.Name}' needs a plain name and a hash to be cached.");

    private static void Delete(string folder)
    {
        try
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
        catch (Exception exception) when (AtomicFile.IsFileFailure(exception))
        {
            Log.Error($"Can't remove {folder}: {exception.Message}");
        }
    }
}
