/*
 * Keeps the record of the current and previous character, stores it, and swaps the characters on
 * the location. SetCurrentCharacter leads to Change, directly or from the fader's callback, and
 * then to Announce, which raises the event. Change updates and saves the record first, because the
 * removal of the old character reads it from there. Init has to run before the first switch, since
 * Change refuses to work without a record.
 */
using Zarn.ScenesSystem;
using Zarn.Tarvel2.Core;
using Zarn.Tarvel2.Core.Entities;
using Zarn.Tarvel2.PlayerPrefsKeys;
using Zarn.Tarvel2.UI;

namespace Zarn.Tarvel2.Controllers;

/// <summary>The stored record of who is played, and who was before the last switch.</summary>
public class CurCharModel
{
    public EntityIDs CurrentCharacterId;
    public EntityIDs PreviousCharacterId;
}

/// <summary>Remembers which character the player leads, and puts a new one where the old one stood.</summary>
public class CurrentCharacterController : IBixAndQuomCharController, IDependent, ISaveLoadSerializer<CurCharModel>
{
    /// <summary>No character is placed here.</summary>
    public const SceneId NonSpawnCharacterSceneId = SceneId.LOC_Hub;

    /// <summary>Here a character that is already on the location is taken over instead of being replaced.</summary>
    public const SceneId NonKillingCurCharSceneId = SceneId.LOC_Tutorial;

    private const float FadeTime = 1;

    private CurCharModel? _charModel;

    /// <summary>After a switch behind the fader, raised only once the screen is clear again.</summary>
    public event Action<EntityIDs>? CurrentCharacterChanged;

    [Dependency]
    public EntitiesController EntitiesController { get; set; } = null!;

    [Dependency]
    public UiController UiController { get; set; } = null!;

    [Dependency]
    public ScenesSystemController ScenesSystemController { get; set; } = null!;

    public EntityIDs CurrentCharacterId => _charModel?.CurrentCharacterId ?? EntityIDs.None;

    public EntityIDs PreviousCharacterId => _charModel?.PreviousCharacterId ?? EntityIDs.None;

    public PlayableCharController? CurrentCharController { get; private set; }

    public SceneNode? CurrentCharTransform => CurrentCharController.IfAlive()?.Node;

    public PlayerPrefKey SaveLoadKey => PlayerPrefKey.CurrentCharacter;

    public void OnInjected() { }

    public void Init()
    {
        // Only when the load leaves no record is an empty one made, and it is stored at once.
        Load();
        if (_charModel is not null) return;

        _charModel = new();
        Save();
    }

    public void SetCurrentCharacter(
        EntityIDs curChar, bool withFader, Vector3 localPosition = default, Quaternion localRotation = default)
    {
        if (EntitiesController is null)
        {
            Log.Error("Can't get current entities controller!");
        }
        else if (withFader)
        {
            UiController.ShowChangeCharFader(
                () =>
                {
                    Change(curChar, localPosition, localRotation);
                    UiController.HideChangeCharFader(Announce, FadeTime);
                },
                FadeTime);
        }
        else
        {
            // Without the fader, both the switch and the event are over when this method returns.
            Change(curChar, localPosition, localRotation);
            Announce();
        }
    }

    public void Save(Action? onComplete = null)
    {
        this.Store(Serialize());
        onComplete?.Invoke();
    }

    public void Load(Action? onComplete = null)
    {
        // If nothing usable is stored, the record in memory stays.
        _charModel = this.ReadStored("[CurrentCharacterController]: Serialized CharModel is empty!") ?? _charModel;
        onComplete?.Invoke();
    }

    public string Serialize() => JsonSerializer.Serialize(_charModel);

    public CurCharModel? Unserialize(string json) => JsonSerializer.Unserialize<CurCharModel>(json);

    /// <summary>
    /// Sends the id that the record holds at this moment, not the one that was asked for; without a
    /// record that is None.
    /// </summary>
    private void Announce() => Log.GuardEach(CurrentCharacterChanged, CurrentCharacterId);

    private void Change(EntityIDs curChar, Vector3 localPosition, Quaternion localRotation)
    {
        if (_charModel is null)
        {
            Log.Error("[CurrentCharacterController]: _charModel is null!");
            return;
        }

        (_charModel.PreviousCharacterId, _charModel.CurrentCharacterId) = (_charModel.CurrentCharacterId, curChar);
        // A switch from A to B has now left A as previous and B as current; choosing B again makes
        // both B. Saving comes before the scene is looked at, so a choice made where no character
        // is placed is remembered too.
        Save();

        if (ScenesSystemController.GetCurrentSneneId() != NonSpawnCharacterSceneId)
        {
            // The pose has to be taken before the clearing below. It overrides the caller's
            // position and rotation, which count only when no previous character was found.
            var (position, rotation) = RemovePreviousCharacter() ?? (localPosition, localRotation);
            // Clears the other active playable characters; inactive ones stay.
            KillCharacters(character => character.Model.IsActive && character.EntityId != curChar);
            // Outside the tutorial location, a character with the new id that already stands there
            // is removed before the new one is placed.
            if (ScenesSystemController.GetCurrentSneneId() != NonKillingCurCharSceneId)
                KillCharacters(character => character.EntityId == curChar);

            CurrentCharController = EntitiesController.SetPlayerCharacter(curChar, position, rotation);
        }

        EntitiesController.LinkCameraToTouchInput();
    }

    /// <summary>Gives the local pose that it leaves free, if it was on the location.</summary>
    private (Vector3, Quaternion)? RemovePreviousCharacter()
    {
        // The record is already switched here, so equal ids mean that the same character was
        // chosen again, and there is no other one to replace.
        if (PreviousCharacterId == EntityIDs.None || PreviousCharacterId == CurrentCharacterId) return null;
        if (EntitiesController.FindPlayable(PreviousCharacterId) is not { } previous)
        {
            Log.Warning("Can't get prev character!");
            return null;
        }

        // Read before the kill, while the node still has its place.
        var pose = (previous.Node.LocalPosition, previous.Node.LocalRotation);
        previous.Kill();
        return pose;
    }

    private void KillCharacters(Func<PlayableCharController, bool> isUnwanted)
    {
        var characters = EntitiesController.LocationController.EntitiesOnLocation.OfType<PlayableCharController>();
        // The matches are gathered into a list before the first kill, so the loop does not depend
        // on EntitiesOnLocation staying unchanged while characters go.
        foreach (var character in characters.Where(isUnwanted).ToList()) character.Kill();
    }
}
