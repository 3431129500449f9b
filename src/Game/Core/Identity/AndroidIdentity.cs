/*
 * Turns the platform bridge's callback into an awaitable result. RequestAsync hands the bridge a
 * fresh callback object and waits until that object holds an answer, the token is cancelled or the
 * deadline passes; a bridge call that throws becomes a failed result too. The _callback field
 * marks a request in progress, so one instance serves one request at a time.
 */
using Dolcetta.Core.Operations;
using Dolcetta.Services;
using Dolcetta.Services.Identity;

namespace Dolcetta.Core.Identity;

/// <summary>One request for the app-set id through the platform's bridge.</summary>
public sealed class AndroidIdentity : IApplicationIdentity
{
    private const string Filler = "-\u2010\u2011\u2012\u2013\u2014\u20150";

    private readonly IIdentityBridge _provider = Outside.Identity.Value;
    private AppSetIdCallback? _callback;

    /// <summary>An id of nothing but zeros, dashes and spaces is what a device without one reports.</summary>
    public static bool IsValid(string? id) => id != null && id.Any(c => !char.IsWhiteSpace(c) && !Filler.Contains(c));

    public async Task<IOperationResult<string>> RequestAsync(CancellationToken token, TimeSpan timeout)
    {
        if (_callback != null)
            return IdentityResult.Failure($"[{nameof(RequestAsync)}] is already running");

        var callback = _callback = new AppSetIdCallback();
        try
        {
            _provider.GetAppId(callback);
        }
        catch (Exception exception)
        {
            _callback = null;
            return IdentityResult.Failure($"Java invocation failed: {exception.Message}");
        }

        // An infinite timeout is -1 ms, which added to the clock would give a deadline already
        // past, so it has its own case. Otherwise 500 ms asked for at 12.0 s gives 12.5 s.
        var deadline =
            timeout == Timeout.InfiniteTimeSpan ? double.MaxValue : Time.RealSinceStart + timeout.TotalSeconds;
        await Wait.Until(() =>
            callback.Answer != null || token.IsCancellationRequested || Time.RealSinceStart >= deadline
        );
        _callback = null;
        // An answer that has arrived wins, even if the token was cancelled or the deadline passed
        // by then.
        return callback.Answer
            ?? IdentityResult.Failure(token.IsCancellationRequested ? "Operation cancelled" : $"Timeout ({timeout})");
    }

    /// <summary>Keeps the bridge's first answer, from whichever thread it comes.</summary>
    private sealed class AppSetIdCallback : IAppIdProviderCallback
    {
        private IOperationResult<string>? _answer;

        public IOperationResult<string>? Answer => Volatile.Read(ref _answer);

        public void OnSuccess(string? id) =>
            Keep(
                IsValid(id) ? IdentityResult.Success(id!) : IdentityResult.Failure($"Invalid identity [{id}] received")
            );

        public void OnError(string? error) =>
            Keep(IdentityResult.Failure(string.IsNullOrWhiteSpace(error) ? "Unknown error" : error));

        /// <summary>
        /// The swap writes only while the field is null, so a second report cannot change an answer
        /// already kept.
        /// </summary>
        private void Keep(IOperationResult<string> answer) => Interlocked.CompareExchange(ref _answer, answer, null);
    }
}
