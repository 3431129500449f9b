namespace Dolcetta.Core.Http;

/// <summary>Something that can be sent and answers with a response: a request, or a policy wrapped round one.</summary>
public interface IHttpOperation<T>
{
    Task<T> SendAsync(CancellationToken cancellation);
}

/// <summary>Marks a policy that wraps an operation.</summary>
public interface IHttpPolicy<T>;
