/*
 * Describes the running application: identifier and version are read from the engine at each
 * access, the rest is assigned from outside.
 */
namespace ZanKit.Core;

public sealed class AppInfo
{
    public string Identifier => Engine.Application.Identifier;

    public string AppVersion => Engine.Application.Version;

    public string? Variant { get; set; }

    public string? InstallVersion { get; set; }

    public VersionStat VerstionStat { get; set; }

    public string? DataVersion { get; set; }
}
