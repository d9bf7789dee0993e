namespace Orvane;

/// <summary>Something that starts working when it is stored; stopping is each class's own operation.</summary>
public interface ISwitchable
{
    void Activate();
}
