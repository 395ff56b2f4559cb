namespace Zarn.Engine;

/// <summary>Where a build writes its version, and for which branch. The running game reads neither.</summary>
public sealed class BuildVersionSettings : Asset
{
    public string BuildFilePath = "Assets/Resources/Version.txt";
    public int BranchId = 1;
}
