using Ombrix.SaveGameSystem.StorageServices;

namespace Ombrix.SaveGameSystem;

public static class StorageServiceProvider
{
    public static StorageService Generate() => new StorageService_FileSplit();
}
