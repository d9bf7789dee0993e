using System.Collections;

namespace Orvane;

/// <summary>Initialisation spread over frames; the container launches the routine and does not wait for it.</summary>
public interface IAsyncAwake
{
    IEnumerator OnAsyncAwake();
}
