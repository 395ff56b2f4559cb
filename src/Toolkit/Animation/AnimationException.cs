/*
 * Marks a failure as one of animation code, so that callers can catch it separately.
 */
namespace Zarn.Engine.AnimationUtils;

/// <summary>A failure of animation code.</summary>
public class AnimationException : Exception
{
    public AnimationException() { }

    public AnimationException(string? message) : base(message) { }

    public AnimationException(string? message, Exception? inner) : base(message, inner) { }
}
