namespace Corvane.Net;

/// <summary>What <see cref="TinyHttpServer"/> answers one request with: a status and a body.</summary>
public readonly record struct HttpAnswer(int Status, string Reason, byte[] Body)
{
    public static HttpAnswer Ok(byte[] body) => new(200, "OK", body);

    public static HttpAnswer Plain(int status, string reason) => new(status, reason, System.Text.Encoding.ASCII.GetBytes(reason + "\n"));
}
