using System.Numerics;
using Platform;
using Velmora.Scenes.City;

namespace Velmora.Tests.City;

/// <summary>Once the city has loaded in a window, looking down any of its streets finds everything already on the GPU.</summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class CityUploadTests(GlThread gl)
{
    [WindowTheory]
    [InlineData(0)]
    [InlineData(4)]
    public void Views_across_the_whole_city_upload_nothing_after_the_load(int level)
    {
        var (uploadsAfterLoad, views, visibleViews) = gl.Invoke(() =>
        {
            using var host = WindowHost.Open("City", 1280, 720, hidden: true);
            QualitySettings.Level = level;
            var definition = new CitySceneDefinition();
            SceneManager.Register(50, definition);
            SceneManager.LoadScene(50);
            var city = definition.City!;
            var camera = new SceneObject("Camera").AddComponent<Camera>();
            camera.FarClip = 1000f;
            CityViews.Driver(camera, city.Layout);
            host.Run(1);

            // Every place in the city, looked at from the street, with a hidden place's marker shown there.
            var uploads = 0;
            var seen = 0;
            foreach (var place in city.Layout.Places)
            {
                city.PlaceObject(place.Id)!.SetActive(true);
                camera.Transform.SetPositionAndRotation(place.Position + Vector3.UnitY * 1.5f - place.Forward * 12f, place.Rotation);
                host.Run(1);
                uploads += Graphics.Stats.GpuUploads;
                if (Graphics.Stats.RenderersVisible > 0) seen++;
            }
            CityViews.Map(camera);
            host.Run(1);
            uploads += Graphics.Stats.GpuUploads;
            return (uploads, city.Layout.Places.Count, seen);
        });

        Assert.Equal(views, visibleViews);
        Assert.Equal(0, uploadsAfterLoad);
    }
}
