namespace Velmora;

/// <summary>Asks for the save file to be written now.</summary>
public struct SaveDataEvent;
