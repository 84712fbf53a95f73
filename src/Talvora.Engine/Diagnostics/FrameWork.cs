namespace Talvora.Engine.Diagnostics;

/// <summary>What a frame's time on the main thread went to, as <see cref="FrameProfile"/> counts it.</summary>
public enum FrameWork
{
    /// <summary>Time not inside any measured work: updates, routines, drawing.</summary>
    Other,
    BundleOpen,
    BundleCheck,
    ArchiveRead,
    PictureDecode,
    TextureUpload,
    FontAtlas,
    SoundDecode,
    JsonParse,
    SceneBuild,
    ComponentStart,
    SceneClose,
    Draw,
}
