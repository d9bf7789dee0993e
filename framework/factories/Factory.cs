namespace Orvane;

/// <summary>Base of the authored factories that scenes list as modules.</summary>
public abstract class Factory;
