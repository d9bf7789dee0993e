/*
 * Each test hands InGarage a callback that sets up the view, saves a picture and returns screen
 * points projected while the scene is alive. InGarage builds the data directory, window and menu
 * scene, moves to the garage state, runs the callback and tears everything down. The whole of that
 * runs through the GL thread's Invoke. The test then loads the saved picture and judges pixels at
 * the returned points, so the callback must write the file and compute its points before it
 * returns.
 */
using System.Numerics;
using Orvane;
using Platform;
using Velmora.Cameras;
using Velmora.Cars;
using Velmora.Menu;
using Velmora.Menu.UI;
using Velmora.Reputation;
using Velmora.Scenes;

using Velmora.Tests.Kit;

namespace Velmora.Tests.Garage;

/// <summary>
/// Photographs the garage over the showroom in a real 1280x720 window (to VELMORA_SHOTS, else a temporary
/// folder): cars the player owns, cannot afford yet and can earn by rating, in English, French and Russian.
/// The garage's frame time is measured by the bench ("garage").
/// </summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class GarageWindowShotTests(GlThread gl)
{
    /// <summary>Language, car on show, and the player's reputation (20 is enough to buy the cars up to the Priora).</summary>
    public static TheoryData<SystemLanguage, CarId, int> Shots() => new()
    {
        { SystemLanguage.English, CarId.VAZ_2106, 0 },
        { SystemLanguage.English, CarId.Volga, 0 },
        { SystemLanguage.English, CarId.Priora, 20 },
        { SystemLanguage.English, CarId.Uaz, 0 },
        { SystemLanguage.French, CarId.Vaz_2104, 20 },
        { SystemLanguage.French, CarId.Uaz, 0 },
        { SystemLanguage.Russian, CarId.Gazele, 0 },
        { SystemLanguage.Russian, CarId.Volga, 20 },
        { SystemLanguage.Russian, CarId.Uaz, 0 },
        { SystemLanguage.Spanish, CarId.Skyline, 0 },
    };

    [WindowTheory]
    [MemberData(nameof(Shots))]
    public void The_garage_shows_the_car_on_the_turntable_beside_its_card(SystemLanguage language, CarId id, int reputation)
    {
        // The name carries every varying input, so no case overwrites another's picture: French,
        // Vaz_2104 and 20 give garage-french-vaz_2104-buyable.png.
        var path = ShotPath($"garage-{language}-{id}{(reputation > 0 ? "-buyable" : "")}.png".ToLowerInvariant());
        var (car, card) = gl.Invoke(() => InGarage(language, host =>
        {
            Core.Instance!.SendGlobalEvent(new ReputationAddEvent(reputation));
            Core.Instance!.SendGlobalEvent(new CarPreviewEvent(CarsExtensions.GetCarWithThisId(id)));
            host.Run(90, path);
            var camera = Camera.Main!;
            // Up the body's middle, below where the rating offer may lie: a tall car's underside is as dark as the room.
            var spot = Core.Instance!.Get<DataCarPreview>()!.SpawnPoint!.Position;
            var centre = Scenes.Showroom.Showroom.CarCentre;
            // The card's point is fixed in screen coordinates with y counted from the bottom, so
            // At reads it from row 720 - 1 - 500 = 219.
            return (new[] { 0.5f, 0.75f, 1f }.Select(f => camera.WorldToScreenPoint(spot + centre * f)).ToArray(), new Vector3(200, 500, 0));
        }));

        var shot = Texture2D.Load(path);
        Assert.All(car, point => Assert.InRange(point.X, 560f, 1100f));
        var background = Color32.From(Color.FromBytes(0x0C, 0x0F, 0x16));
        // Of the three heights, the pixel least like the background counts, so one dark spot on
        // the body does not fail the case.
        var body = car.Select(point => At(shot, point)).MaxBy(pixel => Distance(pixel, background));
        // The limit is a summed channel difference: against the background (12, 15, 22), a pixel
        // of (30, 30, 35) scores 18 + 15 + 13 = 46 and passes.
        Assert.True(Distance(body, background) > 40, $"the car is drawn at the middle of the turntable, was {body}");
        var panel = At(shot, card);
        Assert.True(panel.R < 70 && panel.G < 70 && panel.B < 80, $"the card is the dark house panel, was {panel}");
    }

    [WindowFact]
    public void Dragged_half_way_round_the_view_looks_back_across_the_showroom_at_the_car()
    {
        var path = ShotPath("garage-orbit-behind.png");
        var car = gl.Invoke(() => InGarage(SystemLanguage.English, host =>
        {
            var core = Core.Instance!;
            core.SendGlobalEvent(new CameraDragStartEvent());
            host.Run(2);
            core.SendGlobalEvent(new CameraDragEvent(new Vector2(160f, 0.25f)));
            // The drag is sent once; the 90 frames give the view time to move before the picture
            // and the projection below, which must both see the same camera position.
            host.Run(90, path);
            var centre = core.Get<DataCarPreview>()!.SpawnPoint!.Position + Scenes.Showroom.Showroom.CarCentre * 0.6f;
            return Camera.Main!.WorldToScreenPoint(centre);
        }));

        var shot = Texture2D.Load(path);
        Assert.InRange(car.X, 560f, 1100f);
        var background = Color32.From(Color.FromBytes(0x0C, 0x0F, 0x16));
        var room = 0;
        // Samples x = 20, 60 up to 1260, which is 32 points on one row 60 pixels above the bottom
        // edge; at least 25 must differ from the background.
        for (var x = 20; x < 1280; x += 40)
            if (Distance(At(shot, new Vector3(x, 60, 0)), background) > 12) room++;
        Assert.True(room > 24, $"the walls stand behind the car all across the view, {room} of 32 samples");
    }

    /// <summary>
    /// The data directory is created before the window and so is disposed after it. The result of
    /// look must not depend on the live scene, because the window closes before the caller receives
    /// it.
    /// </summary>
    private static T InGarage<T>(SystemLanguage language, Func<WindowHost, T> look)
    {
        using var data = new PrivateDataDirectory();
        LocalStorage.GameData = null;
        LocalStorage.ChoosedCar = null;
        try
        {
            using var host = WindowHost.Open("Garage", 1280, 720, hidden: true);
            AdsQuestion.Answered();
            QualitySettings.Level = 4;
            Localizator.SetLanguage(language);
            SceneCatalog.RegisterAll();
            SceneManager.LoadScene(SceneCatalog.Menu);
            // Steps one frame at a time until the garage system exists, for at most 900 frames,
            // since the state event below needs a running core.
            for (var i = 0; i < 900 && Core.Instance?.Get<UIGarageSystem>() == null; i++) host.Run(1);
            host.Run(30);
            Core.Instance!.SendGlobalEvent(new MenuStateSetEvent(MenuStates.Garage));
            host.Run(30);
            return look(host);
        }
        finally
        {
            // The language is shared by the whole process, so it is put back even when a check or
            // the scene start throws.
            Localizator.SetLanguage(SystemLanguage.English);
        }
    }

    private static string ShotPath(string name) =>
        Path.Combine(Environment.GetEnvironmentVariable("VELMORA_SHOTS") ?? Path.Combine(Path.GetTempPath(), "velmora-garage"), name);

    /// <summary>
    /// Screen points count y from the bottom and picture rows from the top, hence the flip: in a
    /// 720-row picture, y = 60 is row 659.
    /// </summary>
    private static Color32 At(Texture2D shot, Vector3 screen) => shot.GetPixel((int)screen.X, shot.Height - 1 - (int)screen.Y);

    /// <summary>
    /// Sums the red, green and blue differences, from 0 for equal colours to 765 for black against
    /// white; alpha is ignored.
    /// </summary>
    private static int Distance(Color32 a, Color32 b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
}
