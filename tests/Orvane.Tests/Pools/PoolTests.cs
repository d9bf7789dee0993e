/*
 * Tests the generic Pool through a small crate pool, and PoolComponents through entity records.
 * Two counters keep building and handing out apart: Created rises in CreateInstance, HandOuts in
 * OnCreate. Together they show whether an object was reused.
 */
namespace Orvane.Tests.Pools;

public sealed class PoolTests
{
    [Fact]
    public void An_empty_pool_creates_an_object_and_still_tells_it_it_is_handed_out()
    {
        var pool = new CratePool();

        var crate = pool.GetInstance();

        Assert.Equal(1, crate.HandOuts);
        Assert.Equal(1, pool.Created);
    }

    [Fact]
    public void Idle_objects_are_handed_out_last_in_first_out()
    {
        var pool = new CratePool();
        pool.Register(2);
        var a = pool.GetInstance();
        var b = pool.GetInstance();

        pool.ReturnInstance(a);
        pool.ReturnInstance(b);

        Assert.Same(b, pool.GetInstance());
        Assert.Same(a, pool.GetInstance());
        // Still the two objects from Register: none of the four hand-outs had to build another.
        Assert.Equal(2, pool.Created);
    }

    [Fact]
    public void Spread_preloading_makes_one_object_per_step()
    {
        var pool = new CratePool();
        var routine = pool.AsyncRegister(3);
        // Each step of the routine is run by hand and the idle count noted after it, so a step
        // that made two objects would show.
        var idle = new List<int>();
        while (routine.MoveNext()) idle.Add(pool.Count);

        Assert.Equal([1, 2, 3], idle);
    }

    [Fact]
    public void A_record_from_the_component_pool_comes_back_with_the_values_it_was_returned_with()
    {
        var pool = new PoolComponents();
        var record = pool.GetInstance<Entities.Speed>();
        record.Value = 42f;

        pool.ReturnInstance(record);
        var again = pool.GetInstance<Entities.Speed>();

        Assert.Same(record, again);
        // The pool does not reset a record, so whoever takes one must set its values before
        // relying on them.
        Assert.Equal(42f, again.Value);
        // Counts idle records only; the one just taken is out again.
        Assert.Equal(0, pool.CountOf<Entities.Speed>());
    }

    [Fact]
    public void The_component_pool_keys_by_the_requested_type()
    {
        var pool = new PoolComponents();
        // The explicit type argument files the object under Health. Left to inference it would be
        // ArmouredHealth, and the request below would not find it.
        pool.ReturnInstance<Entities.Health>(new Entities.ArmouredHealth());

        Assert.Equal(0, pool.CountOf<Entities.ArmouredHealth>());
        Assert.IsType<Entities.ArmouredHealth>(pool.GetInstance<Entities.Health>());
    }

    private sealed class Crate : IPoolable
    {
        public int HandOuts;
        public void OnCreate() => HandOuts++;
        public void ReturnToPool() { }
    }

    private sealed class CratePool : Pool<Crate>
    {
        public int Created;

        protected override Crate CreateInstance()
        {
            Created++;
            return new Crate();
        }
    }
}
