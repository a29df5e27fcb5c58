using Playcastle.Engine.Services;

namespace Playcastle.Testing;

/// <summary>Remembers what was shared; a file that does not exist is refused, as the real sheet would.</summary>
public sealed class FakeShare : IShareService
{
    public List<SharedPicture> Shared { get; } = [];

    public bool SharePicture(string filePath, string subject, string text)
    {
        if (string.IsNullOrEmpty(filePath) || !File.Exists(filePath))
            return false;
        Shared.Add(new SharedPicture(filePath, subject ?? "", text ?? ""));
        return true;
    }
}
