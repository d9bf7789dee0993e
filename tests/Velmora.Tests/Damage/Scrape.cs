using System.Numerics;
using DamageSystem;
using Platform;

namespace Velmora.Tests.Damage;

/// <summary>A car pressed against a short post on its left and driven past it, so the post runs along its side front to back.</summary>
internal sealed class Scrape
{
    public const float Speed = 4f;

    public List<(Vector2 Uv, float Strength)> Requests { get; } = new();
    public SceneObject Car { get; }
    public PaintDamageController Paint { get; }

    public Scrape(TestCar.Parts parts = TestCar.Parts.Body)
    {
        var post = TestCar.Wall(new Vector3(-TestCar.BodySize.X / 2f - 0.19f, TestCar.BodyCenter.Y, 0f), new Vector3(0.4f, 0.4f, 0.4f), "Post");
        // A slippery post that does not give way, or the press against it would hold the car back.
        var postBody = post.AddComponent<Rigidbody>();
        postBody.IsKinematic = true;
        postBody.Friction = 0f;
        Car = TestCar.Build(parts, new Vector3(0f, 0f, -1f));
        Paint = Car.GetComponent<PaintDamageController>()!;
        Paint.Scratched += (uv, strength) => Requests.Add((uv, strength));
    }

    /// <summary>Drives the car 2 m on, from the post beside its front half to the post beside its rear half.</summary>
    public void Run(Action<int> runFrames)
    {
        var body = Car.Body();
        body.Friction = 0f;
        body.Position = new Vector3(0f, 0f, -1f);
        for (var i = 0; i < (int)(2f / Speed * 60f); i++)
        {
            body.Velocity = new Vector3(-0.3f, 0f, Speed);
            runFrames(1);
        }
    }

    /// <summary>Where on the car's left side, front to back, the texture coordinate lies (1 at the front end).</summary>
    public static float AlongLeftSide(Vector2 uv) => (uv.Y - TestCar.LeftSideCell.Y) / TestCar.LeftSideCell.Height;
}
