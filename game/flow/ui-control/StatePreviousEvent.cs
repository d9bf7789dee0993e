namespace Velmora;

/// <summary>The interface's "back": return to the state before the last change.</summary>
public struct StatePreviousEvent;
