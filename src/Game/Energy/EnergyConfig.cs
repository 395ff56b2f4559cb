using Zarn.UI;

namespace Zarn.Tarvel2.Energy;

/// <summary>How fast characters tire and recover.</summary>
public class EnergyConfig : Asset
{
    public float SpendEnergyPerSecond = 1;

    /// <summary>The seconds of rest that give one unit back.</summary>
    public float SecondsToRestoreEnergy = 12;

    /// <summary>While any other window is open, the character does not tire.</summary>
    public List<WindowId> NonPausedWindows = [];
}
