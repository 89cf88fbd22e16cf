namespace ZanKit.Services.Web;

/// <summary>Hands a checked web link to the desktop.</summary>
public interface IUrlLauncher
{
    void Launch(Uri link);
}
