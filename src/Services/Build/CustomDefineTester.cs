/// <summary>A mark for the build tooling; it does nothing at run time.</summary>
public sealed class CustomDefineTester : Behaviour;
