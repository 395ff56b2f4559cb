namespace Zarn.Tarvel2.Controllers;

/// <summary>A character that moves its mouth while its line of a dialog is shown.</summary>
public interface ITalkCharacter
{
    string TalkAnimatorKey { get; }

    void SetTalk(bool isTalk);
}
