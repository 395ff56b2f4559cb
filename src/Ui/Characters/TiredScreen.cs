/*
 * Shows a tired character's picture and text and plays its voice line. SetCharacter chooses all
 * three and keeps the id, which OnCloseAction later reports to EnergyBreaker, so it has to be
 * called before the screen closes. The OK button and the back action both end in Close, and from
 * there the selection window opens on the current character.
 */
using EngineUi.Localization;
using Zarn.Tarvel2.Energy;
using Zarn.Tarvel2.UI.GameHUD;
using Zarn.UI;

namespace Zarn.Tarvel2.UI;

/// <summary>Tells the player that the character needs a nap. Closing it leads to the character selection.</summary>
public class TiredScreen : BaseWindow, ITiredScreen
{
    private const string BixLocKey = "TIRED_BIX";
    private const string QuomLocKey = "TIRED_QUOM";
    private const string VaviLocKey = "TIRED_VAVI";
    private const string DadororLocKey = "TIRED_DADOROR";
    private const string DezeLocKey = "TIRED_DEZE";
    private const string DuvuduLocKey = "TIRED_DUVUDU";
    private const string SoundPrefix = "SND_";
    private const string VoiceSoundGroup = "Voice";
    private const string OtherSoundGroup = "Other";
    private const float VoiceFadingTime = 0.3f;

    [Authored] private Text _text = null!;
    [Authored] private Image _mainImage = null!;
    [Authored] private Button _okButton = null!;
    [Authored] private Picture? _bixSprite;
    [Authored] private Picture? _quomSprite;
    [Authored] private Picture? _vaviSprite;
    [Authored] private Picture? _dadororSprite;
    [Authored] private Picture? _dezeSprite;
    [Authored] private Picture? _duvuduSprite;

    private EntityIDs _selectedCharacter;
    private string? _selectedLocKey;
    private SoundHandle? _currentSound;

    [Dependency]
    public EnergyBreaker EnergyBreaker { get; set; } = null!;

    public void SetCharacter(EntityIDs charId)
    {
        // The id is stored even if no case below knows it. Text key and picture then stay as they
        // were, but closing still reports this id.
        _selectedCharacter = charId;
        (_selectedLocKey, _mainImage.Picture) = charId switch
        {
            EntityIDs.Bix => (BixLocKey, _bixSprite),
            EntityIDs.Quom => (QuomLocKey, _quomSprite),
            EntityIDs.Vavi => (VaviLocKey, _vaviSprite),
            EntityIDs.Duvudu => (DuvuduLocKey, _duvuduSprite),
            EntityIDs.Dadoror => (DadororLocKey, _dadororSprite),
            EntityIDs.Deze => (DezeLocKey, _dezeSprite),
            _ => (_selectedLocKey, _mainImage.Picture),
        };
        _text.Value = Localization.Get(_selectedLocKey);

        // Both groups are faded before the new line starts. The line plays in the second group, so
        // a later fade would silence it as well.
        Sound.FadeOut(VoiceSoundGroup, VoiceFadingTime);
        Sound.FadeOut(OtherSoundGroup, VoiceFadingTime);
        // The sound is looked up by the text's key with a prefix: for Bix that is "SND_TIRED_BIX".
        _currentSound = Sound.Play(OtherSoundGroup, variation: Localization.GetSound(SoundPrefix + _selectedLocKey));
    }

    public override void OnBackButtonAction() => Close();

    protected override void OnOpenAction() => _okButton.Clicked += Close;

    protected override void OnCloseAction()
    {
        // Without a handle no line was started from here, and the group is left alone.
        if (_currentSound is not null) Sound.FadeOut(OtherSoundGroup, VoiceFadingTime);
        _currentSound = null;
        _okButton.RemoveAllListeners();

        EnergyBreaker.TiredScreenClosed(_selectedCharacter);
        // Set before the selection window opens, because that window clears the flag when it
        // closes.
        EnergyBreaker.IsShowingSelectCharWnd = true;
        // Opening alone selects nobody, so the character is chosen right after; if no window comes
        // back, that step is skipped.
        BaseUIController.OpenWindow<SelectCharacterWindow>(WindowId.CharactersScreen)?.OpenWithCurrentCharacter();
    }
}
