namespace Zarn.Tarvel2.Energy;

/// <summary>What time does to a character's energy. The numbers are stored.</summary>
public enum EnergyState { Undefiend = 0, Spending = 1, Restoring = 2, Pause = 3 }

/// <summary>The stored energy of all playable characters.</summary>
public class EnergyDataKeeper
{
    public List<CharacterEnergyData> CharactersEnergy = [];
}

/// <summary>One playable character's energy. Once it has run out, the character sleeps until it is full again.</summary>
public class CharacterEnergyData(
    EntityIDs playableCharId,
    float currentEnergy,
    float maxEnergy,
    DateTime lastChangeDateTime,
    EnergyState currentState,
    bool isSleep)
{
    private const float MinEnergy = 1;
    private const float SpentAt = 0.99f;
    private const float FullWithin = 0.1f;

    /// <summary>Raised by every change that ends full, not only by the first.</summary>
    public event Action<CharacterEnergyData>? EnergyRestored;

    /// <summary>Raised by every change that ends empty, not only by the first.</summary>
    public event Action<CharacterEnergyData>? EnergySpent;

    public event Action<CharacterEnergyData>? EnergyStateChanged;

    public event Action<CharacterEnergyData>? MaxEnergyChanged;

    public bool IsSleep { get; private set; } = isSleep;

    public EntityIDs PlayableCharId { get; } = playableCharId;

    public float CurrentEnergy { get; private set; } = currentEnergy;

    public float MaxEnergy { get; private set; } = maxEnergy;

    /// <summary>In UTC. All spending and recovery is counted from here.</summary>
    public DateTime LastChangeDateTime { get; private set; } = lastChangeDateTime;

    public EnergyState CurrentState { get; private set; } = currentState;

    public float CurrentNormalizedEnergy => CurrentEnergy / MaxEnergy;

    public float EnergyToRecover => MaxEnergy - CurrentEnergy;

    public float EnergyToRecoverNormalized => EnergyToRecover / MaxEnergy;

    /// <summary>The result lies between 1 and the maximum. A negative value is not taken.</summary>
    public void SetCurrentEnergy(float val, DateTime changeTime)
    {
        if (val >= 0) (CurrentEnergy, LastChangeDateTime) = (Math.Min(val, MaxEnergy), changeTime);

        if (CurrentEnergy <= SpentAt)
        {
            (CurrentEnergy, IsSleep) = (MinEnergy, true);
            EnergySpent?.Invoke(this);
        }
        else if (EnergyToRecover <= FullWithin)
        {
            (CurrentEnergy, IsSleep) = (MaxEnergy, false);
            EnergyRestored?.Invoke(this);
        }
    }

    public void SetEnergyState(EnergyState state)
    {
        CurrentState = state;
        EnergyStateChanged?.Invoke(this);
    }

    public void SetMaxEnergy(float maxEnergy)
    {
        MaxEnergy = maxEnergy;
        MaxEnergyChanged?.Invoke(this);
    }

    public void RemoveSubscription() => EnergyRestored = EnergySpent = EnergyStateChanged = MaxEnergyChanged = null;
}
