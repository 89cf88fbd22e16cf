/*
 * Contract for loading the configuration and reading the current one, if any.
 */
namespace ZanKit.Services.ZanConfig;

public interface IZanConfigService : IZanService
{
    AppConfig? CurrentConfig { get; }

    Task<AppConfig> LoadConfig();
}
