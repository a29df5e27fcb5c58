namespace Playcastle.Engine.Services;

/// <summary>The share sheet: hands a picture file to whatever the user picks.</summary>
public interface IShareService
{
    /// <summary>False when the file is missing or the picture could not be offered.</summary>
    bool SharePicture(string filePath, string subject, string text);
}
