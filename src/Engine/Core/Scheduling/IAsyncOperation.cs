namespace Diorama;

/// <summary>Work that goes on over frames, and that routines can wait for.</summary>
public interface IAsyncOperation
{
    bool IsDone { get; }
}
