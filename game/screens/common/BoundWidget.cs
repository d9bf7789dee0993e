using Orvane;

namespace UI;

/// <summary>A pooled widget filled from a small settings value; the value it shows is its <see cref="Model"/>.</summary>
public abstract class BoundWidget<TModel> : PoolableComponent
{
    public TModel? Model { get; private set; }

    public virtual void Bind(TModel settings)
    {
        Model = settings;
        Fill(settings);
    }

    protected abstract void Fill(TModel settings);
}
