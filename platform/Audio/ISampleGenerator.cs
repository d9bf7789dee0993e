namespace Platform;

/// <summary>Makes mono samples in −1 to 1 on demand; each call carries on where the last one ended.</summary>
public interface ISampleGenerator
{
    void Generate(Span<float> buffer, int sampleRate);
}
