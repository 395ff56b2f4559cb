using System.IO;

namespace Diorama;

public enum PermissionAnswer { Granted, Denied, DeniedForGood }

/// <summary>The device that decides whether the game may keep files.</summary>
public interface IStoragePermission
{
    bool IsGranted { get; }

    /// <summary>Asks the platform, which answers on the main thread and never inside the call.</summary>
    void Request(Action<PermissionAnswer> answered);
}

/// <summary>The permission to keep files. Without a device, it is granted when the data directory is writable.</summary>
public sealed class StoragePermission : IStoragePermission
{
    public static IStoragePermission Current =>
        World.Current.Device<IStoragePermission>() ?? World.Current.Service<StoragePermission>();

    public bool IsGranted
    {
        get
        {
            try
            {
                var probe = Path.Combine(Directory.CreateDirectory(App.DataDirectory).FullName, ".probe");
                File.Create(probe, bufferSize: 1, FileOptions.DeleteOnClose).Dispose();
                return true;
            }
            catch (Exception exception) when (AtomicFile.IsFileFailure(exception))
            {
                return false;
            }
        }
    }

    public void Request(Action<PermissionAnswer> answered) =>
        MainThread.Post(() => answered(IsGranted ? PermissionAnswer.Granted : PermissionAnswer.Denied));
}
