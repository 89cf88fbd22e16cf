namespace ZanKit.Services.Archive;

/// <summary>A save document's UTF-8 JSON text that another thread is still writing.</summary>
public interface IPendingText
{
    /// <summary>The text, once it is written; throws when it could not be.</summary>
    byte[] WaitForText();
}
