namespace Tindaro.Server;

/// <summary>A group of related requests and their handlers.</summary>
internal interface IService
{
    void Map(Routes routes);
}
