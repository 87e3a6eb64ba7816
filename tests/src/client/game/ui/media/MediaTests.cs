/*
 * Runs picture saving and picking, camera opening, video playback and muting against the recording
 * media of the test host. Requests go through `photo` or a `MediaMB`, and their callbacks or
 * listeners append to a local list that the test then compares as a whole, so a missing, extra or
 * misordered answer fails. The saves are checked right after the call, while picks, cameras and
 * videos are checked after the host has been stepped. The video test makes its clip with a real
 * ffmpeg process, so that program must be installed.
 */
using System.Diagnostics;
using Halvrin.Tavrune.Engine.Devices;
using Halvrin.Tavrune.Engine.Tests;

namespace Halvrin.Tavrune.Client.Tests.Game.UI.Media;

public class MediaTests : EngineTest
{
    readonly PhotoComponent photo = new SceneObject("Photo").Add<PhotoComponent>();

    RecordingMedia Media => Host.Media;

    [Fact]
    public void A_saved_picture_lands_in_its_album_of_the_pictures_folder_and_can_be_picked_again()
    {
        var picture = ImageTexture.Filled(new ByteColor(200, 40, 60), 8, 4);
        var saved = new List<(bool, string?, int)>();
        // The name tries to climb two folders. The expected path below keeps only "Hero card"
        // inside the album and gains ".png", so the folder parts of a name must not decide where
        // the picture lands.
        photo.SaveImageToGallery(picture, "Tavrune", "../../Hero card", (ok, path, code) => saved.Add((ok, path, code)));

        var expected = Path.Combine(Media.PicturesFolder, "Tavrune", "Hero card.png");
        Assert.Equal([(true, expected, -1)], saved);
        Assert.True(File.Exists(expected));

        (Texture? Texture, string? Path, int Code)? picked = null;
        Media.NextPick = expected;
        photo.GetImageFromGallery((texture, path, code) => picked = (texture, path, code));
        Host.Step();
        Assert.Equal((8, 4, expected, -1), (picked!.Value.Texture!.Width, picked.Value.Texture.Height, picked.Value.Path, picked.Value.Code));
        // PNG keeps colours exactly, so the pixel can be compared without a tolerance.
        Assert.Equal(new ByteColor(200, 40, 60), ((ImageTexture)picked.Value.Texture).PixelAt(3, 2));

        // A pick of null plays the part of a cancelled dialog. `picked` still holds the first
        // answer here, so the nulls asserted below also prove that the second callback ran.
        Media.NextPick = null;
        photo.GetImageFromGallery((texture, path, code) => picked = (texture, path, code));
        Host.Step();
        Assert.Equal((null, null, -1), (picked!.Value.Texture, picked.Value.Path, picked.Value.Code));
    }

    [Fact]
    public void A_picture_whose_pixels_are_only_on_the_graphics_device_is_read_back_to_be_saved()
    {
        // An unreadable picture that has been copied to the device can't be encoded from memory,
        // which forces the save through the read-back path.
        var picture = new ImageTexture(6, 3) { IsReadable = false, Name = "Harbour" };
        picture.CopiedToDevice();
        var saved = new List<(bool, string?, int)>();
        photo.SaveImageToGallery(picture, "Tavrune", "Harbour", (ok, path, code) => saved.Add((ok, path, code)));

        var expected = Path.Combine(Media.PicturesFolder, "Tavrune", "Harbour.png");
        Assert.Equal([(true, expected, -1)], saved);
        var file = ImageTexture.Decode(File.ReadAllBytes(expected))!;
        Assert.Equal((6, 3), (file.Width, file.Height));
    }

    [Fact]
    public void A_pick_tells_a_file_that_is_no_picture_and_a_desktop_without_a_dialog_apart_from_a_cancel()
    {
        var notAPicture = Path.Combine(Media.PicturesFolder, "notes.png");
        Directory.CreateDirectory(Media.PicturesFolder);
        File.WriteAllText(notAPicture, "not a picture");
        var answers = new List<(bool, string?, int)>();
        // Only the presence of a texture is recorded, so that the answers compare as plain values.
        void Answer(Texture? texture, string? path, int code) => answers.Add((texture is not null, path, code));

        Media.NextPick = notAPicture;
        photo.GetImageFromGallery(Answer);
        Host.Step();
        Media.HasFileDialog = false;
        photo.GetImageFromGallery(Answer);
        Host.Step();

        // An undecodable file still reports its path with code -1, and a missing dialog gives no
        // path and code 0. A cancel, as the first test shows, gives no path and -1, so path and
        // code together tell the three cases apart.
        Assert.Equal([(false, notAPicture, -1), (false, null, 0)], answers);
    }

    /// <summary>
    /// 1920 x 1080 grows by 2048 / 1920 to 2048 x 1152. On a screen 2340 high that is too low, so
    /// the scale becomes 2340 / 1080 and the width 4160. In the first row the width stays below the
    /// screen's 2340, so it is the height that is held to the screen. A size of zero falls back to
    /// the screen's, and 2047 x 1151 shows fractions being cut off, not rounded.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 2340, 1080, 2048, 1152)]
    [InlineData(1920, 1080, 1080, 2340, 4160, 2340)]
    [InlineData(0, 0, 1334, 750, 2047, 1151)]
    [InlineData(480, 640, 1334, 750, 1536, 2048)]
    public void A_camera_is_asked_for_a_long_side_of_2048_and_never_less_than_the_screen(
        int width, int height, int screenWidth, int screenHeight, int expectedWidth, int expectedHeight) =>
        Assert.Equal((expectedWidth, expectedHeight), PhotoComponent.CameraSize(width, height, screenWidth, screenHeight));

    [Fact]
    public void Opening_a_camera_closes_the_one_opened_before_and_no_camera_is_a_plain_answer()
    {
        var answers = new List<string>();
        void Answer(bool ok, Texture? texture, int count, bool allowed) => answers.Add($"{ok} {texture is not null} {count} {allowed}");

        photo.OpenCamera(Answer, 0);
        // With no device listed the request still answers: not ok, no texture, a count of 0, but
        // allowed.
        Host.Step(8);
        Assert.Equal(["False False 0 True"], answers);

        // Front is listed first, yet index 0 opens Back in both requests below, so the index
        // doesn't follow the order of this list.
        Media.Devices.AddRange([new(1, "Front", CameraFacing.Front, 640, 480), new(2, "Back", CameraFacing.Back, 1280, 720)]);
        photo.OpenCamera(Answer, 0);
        Host.Step(3);
        photo.OpenCamera(Answer, 0);
        Host.Step(3);
        Assert.Equal(["True True 2 True", "True True 2 True"], answers[1..]);
        Assert.Equal(["Back", "Back"], Media.Opened.Select(feed => feed.Camera.Name));
        // The second opening must stop the first feed, and only the newest one still plays.
        Assert.Equal([false, true], Media.Opened.Select(feed => feed.IsPlaying));

        photo.CloseCamera();
        Assert.False(Media.Opened[1].IsPlaying);

        // Both devices stay listed, but a refusal answers with a count of 0 and the last flag
        // false, which sets it apart from having no camera.
        Media.AllowsCameras = false;
        photo.OpenCamera(Answer, 0);
        Host.Step(3);
        Assert.Equal("False False 0 False", answers[^1]);
    }

    [Fact]
    public void A_short_video_plays_to_its_end_and_a_damaged_one_reports_an_error()
    {
        var folder = Directory.CreateDirectory(Path.Combine(Host.Storage.Persistent, "Videos")).FullName;
        var video = Path.Combine(folder, "short.mp4");
        MakeVideo(video);
        // Cutting the clip to its first 600 bytes gives a file that exists but can't be played.
        File.WriteAllBytes(Path.Combine(folder, "damaged.mp4"), [.. File.ReadAllBytes(video).Take(600)]);

        var media = new SceneObject("Video", typeof(RawImage)).Add<MediaMB>();
        var events = new List<MediaPlayerEvent>();
        // The listener is added before the video is opened, so that the earliest events are caught
        // too.
        media.AddListener((_, type, _) => events.Add(type));
        Assert.Equal(0, media.GetDurationMs());
        // The relative path is resolved against the host's persistent storage, where the folder
        // was made above.
        Assert.True(media.OpenVideoFromFile("Videos/short.mp4", autoStart: true));
        // Waiting for an error as well ends the loop early on a failed playback, and the event
        // list below then shows what happened.
        Host.StepUntil(() => events.Contains(MediaPlayerEvent.FinishedPlaying) || events.Contains(MediaPlayerEvent.Error), 2000);

        Assert.Equal(
            [MediaPlayerEvent.MetaDataReady, MediaPlayerEvent.ReadyToPlay, MediaPlayerEvent.Started,
             MediaPlayerEvent.FirstFrameReady, MediaPlayerEvent.FinishedPlaying],
            events);
        Assert.Equal((32, 24), (media.MediaPlayer.Texture!.Width, media.MediaPlayer.Texture.Height));
        // The clip lasts one second, and the range leaves 100 ms either way for container
        // rounding.
        Assert.InRange(media.GetDurationMs(), 900, 1100);
        Assert.Same(media.MediaPlayer.Texture, media.Get<RawImage>()!.Texture);

        var errors = new List<MediaPlayerError>();
        media.AddListener((_, type, error) => { if (type == MediaPlayerEvent.Error) errors.Add(error); });
        media.OpenVideoFromFile("Videos/damaged.mp4", autoStart: true);
        Host.StepUntil(() => errors.Count > 0, 2000);
        Assert.NotEqual(MediaPlayerError.None, errors[0]);
        Assert.Contains(TakeErrors(), line => line.Contains("视频时长错误", StringComparison.Ordinal));
    }

    [Fact]
    public void The_scripts_mute_stays_and_the_background_mutes_on_top_of_it()
    {
        var media = new SceneObject("Video").Add<MediaMB>();
        media.Muted = true;
        Application.ReportFocus(false);
        Application.ReportFocus(true);
        Assert.True(media.MediaPlayer.Muted);

        // The player is silent while the script or the background asks for it. Clearing the
        // script's mute during a pause therefore changes nothing yet, and regaining focus doesn't
        // lift the pause's mute. Sound returns only when the pause itself ends.
        media.Muted = false;
        Application.ReportPause(true);
        Assert.True(media.MediaPlayer.Muted);
        media.Muted = false;
        Assert.True(media.MediaPlayer.Muted);
        Application.ReportFocus(false);
        Application.ReportFocus(true);
        Assert.True(media.MediaPlayer.Muted);
        Application.ReportPause(false);
        Assert.False(media.MediaPlayer.Muted);
    }

    /// <summary>
    /// Writes a test pattern of 32 x 24 pixels at 10 frames a second for one second, the numbers
    /// the playback test checks, and overwrites an existing file.
    /// </summary>
    static void MakeVideo(string path)
    {
        var start = new ProcessStartInfo("ffmpeg") { RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in (string[])["-v", "error", "-y", "-f", "lavfi", "-i", "testsrc=size=32x24:rate=10", "-t", "1",
                     "-pix_fmt", "yuv420p", path])
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        // The error stream is drained before the wait, because a child that fills the pipe would
        // block and never exit.
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}
