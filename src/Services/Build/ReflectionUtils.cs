namespace Zarn.BuildUtils;

/// <summary>The member-fill operations, within reach of the build tools' namespace.</summary>
public sealed class ReflectionUtils : Generic.ReflectionUtils;
