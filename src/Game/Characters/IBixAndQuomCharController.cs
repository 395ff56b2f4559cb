namespace Zarn.Tarvel2.Controllers;

/// <summary>The current-character service, as the game flow sees it.</summary>
public interface IBixAndQuomCharController : ICurrentCharacterController, ICurrentCharacterPosition
{
    /// <summary>Reads who was played last, or stores that nobody was.</summary>
    void Init();
}
