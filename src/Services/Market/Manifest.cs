using System.IO;
using System.Text.Json;

namespace Zarn.Market;

public enum UpdateStatus { Success, DownloadManifestFailed, DownloadResourcesFailed }

/// <summary>
/// Keeps the local copy of the cross-promotion page in step with the server's list of files and their versions. Files are
/// replaced only when all have arrived, so a failed update leaves the old page whole.
/// </summary>
public sealed class Manifest : Behaviour
{
    private const string FolderName = "MarketV3";
    private const string StagingSuffix = ".downloading";

    private string _manifestFileName = "";
    private string _serverResourcesFolder = "";
    private string _saveFolder = "";
    private string _indexHTML = "";
    private UpdateStatus _updateStatus;

    /// <summary>True when the local copy is complete; decided once, at the end of <see cref="Init"/>.</summary>
    public bool Inited { get; private set; }

    public UpdateStatus Status => _updateStatus;

    public string MarketURL => new UriBuilder(Uri.UriSchemeFile, "") { Path = EscapedPathOfPage() }.Uri.AbsoluteUri;

    public static string GetParentUriString(string address) => address[..(address.LastIndexOf('/') + 1)];

    public static void CreateDirectoryIfNeeded(string path) => Directory.CreateDirectory(path);

    public IEnumerable<Wait> Init()
    {
        foreach (var wait in UpdateLanguage(UrlBuilder.Language)) yield return wait;
        if (_updateStatus == UpdateStatus.DownloadManifestFailed && UrlBuilder.Language != UrlBuilder.FallbackLanguage && !ManifestExists())
        {
            foreach (var wait in UpdateLanguage(UrlBuilder.FallbackLanguage)) yield return wait;
        }

        TryOnDisk(TryToSynchronizeFilesWithLocalManifest);
        Log.Info($"[Market] successfully inited: {Inited}");
        Log.Info($"[Market] local resources folder: {_saveFolder}");
    }

    public IEnumerable<Wait> TryToUpdateResources(string manifestURL)
    {
        Log.Info("[Market] Connecting to market server");
        var download = new Download(manifestURL);
        yield return Wait.Until(() => download.IsDone);

        if (download.Error is not null || Parse(download.Text) is not { } versions)
        {
            Log.Error($"[Market] Manifest {manifestURL} not found");
            _updateStatus = UpdateStatus.DownloadManifestFailed;
            yield break;
        }

        Log.Info("[Market] Manifest downloaded: " + download.Text);
        var wanted = FilesToDownload(versions);

        // What an interrupted run left behind must not pass for this run's downloads.
        var isClean = TryOnDisk(DeleteStagedFiles);
        foreach (var name in wanted)
        {
            foreach (var wait in DownloadInStagingArea(name)) yield return wait;
        }

        var isComplete = isClean && wanted.TrueForAll(name => File.Exists(StagedPath(name)))
            && TryOnDisk(() => Apply(wanted, download.Text));
        if (!isComplete) TryOnDisk(DeleteStagedFiles);
        _updateStatus = isComplete ? UpdateStatus.Success : UpdateStatus.DownloadResourcesFailed;
        Log.Info($"[Market] Update is successfully completed: {isComplete}");
    }

    public IEnumerable<Wait> DownloadInStagingArea(string resource)
    {
        var address = getResourceURL(resource);
        var download = new Download(address);
        yield return Wait.Until(() => download.IsDone);

        if (download.Error is null && TryOnDisk(() => AtomicFile.Write(StagedPath(resource), download.Bytes)))
        {
            Log.Info($"[Market] Resource {StagedPath(resource)} downloaded to staging area");
        }
        else
        {
            Log.Error($"[Market] Resource {address} not found");
            _updateStatus = UpdateStatus.DownloadResourcesFailed;
        }
    }

    public string getAbsolutePathToFile(string name) => $"{_saveFolder}/{name}";

    public string getResourceURL(string name) => $"{_serverResourcesFolder}/{Uri.EscapeDataString(name)}";

    public void DeleteIfExist(string name)
    {
        var path = getAbsolutePathToFile(name);
        if (File.Exists(path)) File.Delete(path);
        Log.Info($"[Market] Old resource {path} deleted");
    }

    public bool ManifestExists() => File.Exists(getAbsolutePathToFile(_manifestFileName));

    public void SaveNewManifest(string json) => AtomicFile.WriteText(getAbsolutePathToFile(_manifestFileName), json);

    /// <summary>Null unless it maps plain file names, which cannot lead out of the folder, to whole numbers.</summary>
    private static Dictionary<string, int>? Parse(string json)
    {
        try
        {
            var versions = JsonSerializer.Deserialize<Dictionary<string, int>>(json);
            return versions?.Keys.All(name => ContentFiles.IsPlainName(name) && !IsStaged(name)) is true ? versions : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static bool IsStaged(string name) => name.Contains(StagingSuffix, StringComparison.Ordinal);

    private static bool TryOnDisk(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception exception) when (AtomicFile.IsFileFailure(exception))
        {
            Log.Error($"[Market] {exception.Message}");
            return false;
        }
    }

    private IEnumerable<Wait> UpdateLanguage(string language)
    {
        var server = ServerAddresses.Current.Market;
        var address = $"{server}{UrlBuilder.ApplicationIdentifier}/{FolderName}/{language}/{UrlBuilder.ManifestName}";
        if (Download.IsWebAddress(address)) address = new Uri(address).AbsoluteUri;

        _manifestFileName = UrlBuilder.ManifestName;
        _saveFolder = $"{App.DataDirectory}/{FolderName}/{language}";
        _serverResourcesFolder = GetParentUriString(address);
        TryOnDisk(() => CreateDirectoryIfNeeded(_saveFolder));
        if (!string.IsNullOrEmpty(server)) return TryToUpdateResources(address);

        _updateStatus = UpdateStatus.DownloadManifestFailed;
        return [];
    }

    private List<string> FilesToDownload(Dictionary<string, int> versions)
    {
        var known = ReadLocalManifest();
        return [.. versions.Keys.Where(name => !IsPresent(name) || !known.TryGetValue(name, out var old) || versions[name] > old)];
    }

    private void Apply(List<string> stagedNames, string json)
    {
        foreach (var name in stagedNames)
        {
            DeleteIfExist(name);
            File.Move(StagedPath(name), getAbsolutePathToFile(name));
            Log.Info($"[Market] Resource {name} replaced");
        }

        SaveNewManifest(json);
    }

    private void TryToSynchronizeFilesWithLocalManifest()
    {
        var named = ReadLocalManifest();
        foreach (var name in LocalFiles().Where(name => name != _manifestFileName && !named.ContainsKey(name)))
        {
            File.Delete(getAbsolutePathToFile(name));
        }

        _indexHTML = LocalFiles().Find(name => name.Contains(".html", StringComparison.Ordinal)) ?? "";
        Inited = named.Count > 0 && named.Keys.All(IsPresent);
    }

    /// <summary>A copy that is missing or damaged names nothing.</summary>
    private Dictionary<string, int> ReadLocalManifest()
    {
        var json = "";
        if (ManifestExists()) TryOnDisk(() => json = File.ReadAllText(getAbsolutePathToFile(_manifestFileName)));
        return Parse(json) ?? [];
    }

    private void DeleteStagedFiles()
    {
        foreach (var name in LocalFiles().Where(IsStaged)) File.Delete(getAbsolutePathToFile(name));
    }

    private List<string> LocalFiles() =>
        [.. new DirectoryInfo(_saveFolder).GetFiles().Select(file => file.Name).Order(StringComparer.Ordinal)];

    private bool IsPresent(string name) => File.Exists(getAbsolutePathToFile(name));

    private string StagedPath(string name) => getAbsolutePathToFile(name) + StagingSuffix;

    private string EscapedPathOfPage() => Path.GetFullPath(getAbsolutePathToFile(_indexHTML)).Replace("%", "%25");
}
