namespace Orvane;

/// <summary>Immediate initialisation, run right after activation when the object is stored.</summary>
public interface IAwake
{
    void OnAwake();
}
