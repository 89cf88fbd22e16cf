namespace ZanKit.Services.Audio;

/// <summary>Music and sound effects by clip name, with a volume for each.</summary>
public interface IAudioService
{
    double VolumBgm { get; set; }

    double VolumSfx { get; set; }

    void PlayBgm(string name);

    void PlaySfx(string name);
}
