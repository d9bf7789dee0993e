namespace Velmora;

/// <summary>Marks an authored configuration record handed to an entity when it is set up.</summary>
public interface IConfig;
