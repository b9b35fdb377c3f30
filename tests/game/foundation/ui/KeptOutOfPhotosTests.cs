using Nooklane.Foundation;

namespace Nooklane.Tests.Foundation;

public sealed class KeptOutOfPhotosTests
{
    // A coin waiting over a pet is feedback, not part of the room: the photo leaves it out, and the screen keeps it.
    [Fact]
    public void APhotoLeavesOutWhatFloatsOverTheSceneAndTheSceneKeepsIt()
    {
        using var stage = new Stage();
        stage.Ui.Add(new Box(Color.Hex(0x00ff00)).Sized(400, 400));
        var bubble = stage.Ui.Add(new Box(Color.Hex(0xff0000)).Sized(100, 100).With(new KeptOutOfPhotos()));
        var hidden = stage.Ui.Add(new Box(Color.Hex(0x0000ff)).Sized(60, 60).At(150, 0).With(new KeptOutOfPhotos())).Hidden();

        using var photo = KeptOutOfPhotos.Capture();
        Assert.Equal(0x00ff00, Rgb(photo, Screen.Size / 2));
        Assert.Equal(0x00ff00, Rgb(photo, Screen.Size / 2 + new Vector2(150, 0)));
        Assert.True(bubble.Node.IsActive);
        Assert.False(hidden.Node.IsActive);
        Assert.Equal("FF0000", Stage.ColorAt(0, 0));

        static int Rgb(Texture picture, Vector2 point) => picture.Row((int)point.Y)[(int)point.X] is var pixel
            ? (pixel.R << 16) | (pixel.G << 8) | pixel.B
            : 0;
    }
}
