/*
 * Carries requests and responses between callers and the socket. A request is packed into a pooled
 * envelope and listed as pending; SendRequests numbers and sends it, and MatchResponses later
 * completes it by response type. Receive runs on the socket's side and touches only the inbox it
 * was given, while the pending list, the unmatched queue and the pool have no locks and belong to
 * the loop. AbortRequests ends one connection's traffic and resets the state for the next.
 */
using System.Collections.Concurrent;
using System.Text.Json;

namespace Pipfall.Game.Backend;

public abstract partial class SocketComponent
{
    /// <summary>
    /// Lies outside the numbers given to requests, which count up from 0.
    /// </summary>
    private const int LoginBatchId = -1;

    private readonly List<PendingSocketRequest> _pending = [];
    private readonly Queue<PendingSocketResponse> _unmatched = [];
    private readonly Queue<MessageBatch> _batchPool = [];
    private Inbox _inbox = new();
    private int _nextBatchId;

    /// <summary>Sent in the next connected frame, and answered by the next response of that type, whatever its batch.</summary>
    protected Task<TResponse> SendRequest<TRequest, TResponse>(TRequest request, CancellationToken token)
        where TRequest : IWireMessage
        where TResponse : ZARN_SocketResponseMessage, IWireMessage =>
        Expect<TResponse>(TakeBatch(Pack(request)), token);

    /// <summary>Sends both in one envelope; fails as soon as either does.</summary>
    protected async Task<(TResponse1, TResponse2)> SendRequestPair<TRequest1, TRequest2, TResponse1, TResponse2>(
        TRequest1 request1,
        TRequest2 request2,
        CancellationToken token
    )
        where TRequest1 : IWireMessage
        where TRequest2 : IWireMessage
        where TResponse1 : ZARN_SocketResponseMessage, IWireMessage
        where TResponse2 : ZARN_SocketResponseMessage, IWireMessage
    {
        // Only the first entry holds the envelope. The second has none, so SendRequests passes
        // over it and the pair is not sent twice.
        var first = Expect<TResponse1>(TakeBatch(Pack(request1), Pack(request2)), token);
        var second = Expect<TResponse2>(null, token);
        // The inner await gives whichever task finished first and the outer one rethrows its
        // failure. Awaiting them in turn would hide a failure of the second until the first had
        // finished.
        await await Task.WhenAny(first, second);
        return (await first, await second);
    }

    protected static Tuple<string, string> Pack<TMessage>(TMessage message)
        where TMessage : IWireMessage => new(TMessage.TypeName, message.AsJson());

    private Task<TResponse> Expect<TResponse>(MessageBatch? batch, CancellationToken token)
        where TResponse : ZARN_SocketResponseMessage, IWireMessage
    {
        var request = new TypedPendingSocketRequest<TResponse>(batch, token);
        _pending.Add(request);
        return request.Task;
    }

    private void DropCancelledRequests()
    {
        // Walks backwards so that RemoveAt shifts only entries already visited.
        for (var i = _pending.Count - 1; i >= 0; i--)
        {
            if (_pending[i] is not { CancellationToken.IsCancellationRequested: true } request)
                continue;
            // An envelope that was sent is already back in the pool and may serve another request;
            // returning it again would let two requests share it.
            if (request is { WasSent: false, Batch: { } batch })
                ReturnBatch(batch);
            _pending.RemoveAt(i);
            request.Cancel();
        }
    }

    private void SendRequests()
    {
        for (var i = _pending.Count - 1; i >= 0; i--)
        {
            if (_pending[i] is not { WasSent: false, Batch: { } batch } request)
                continue;
            // Numbers follow the order of sending, not of asking: with A and then B pending on a
            // new connection, B gets 0 and A gets 1.
            batch.Id = _nextBatchId++;
            request.WasSent = true;
            if (SendBatch(batch) is { } failure)
            {
                _pending.RemoveAt(i);
                request.Fail(failure);
            }
        }
    }

    private void MatchResponses()
    {
        while (_inbox.Responses.TryDequeue(out var arrived))
            _unmatched.Enqueue(arrived);

        // The count is taken once, so a response put back at the end is not looked at again in
        // this pass and the order of arrival is kept.
        for (var left = _unmatched.Count; left > 0; left--)
        {
            var response = _unmatched.Dequeue();
            var age = Clock.UtcNow - response.ReceiveTime;
            // Matching comes before the age check, so an old response can still answer a request.
            // One that nobody awaits is kept for a while, then dropped.
            if (!Resolve(response) && age.TotalSeconds < SocketConstants.SOCKET_RESPONSE_STALE_TIMEOUT_SECONDS)
                _unmatched.Enqueue(response);
        }
    }

    /// <summary>
    /// One response completes all the pending requests of its type: two waiting campaign requests
    /// both get the same record.
    /// </summary>
    private bool Resolve(PendingSocketResponse response)
    {
        var waiting = _pending.Count;
        for (var i = _pending.Count - 1; i >= 0; i--)
        {
            if (_pending[i].ResType != response.MessageType)
                continue;
            _pending[i].Resolve(response);
            _pending.RemoveAt(i);
        }
        return _pending.Count < waiting;
    }

    private void AbortRequests()
    {
        // Continuations run asynchronously, so no caller can add to the list during this walk.
        _pending.ForEach(request => request.Abort());
        _pending.Clear();
        _unmatched.Clear();
        // Replaced rather than emptied, because the old connection may still be writing to the
        // inbox it was given.
        _inbox = new Inbox();
        _nextBatchId = 0;
    }

    /// <summary>Sends the envelope and returns it to the pool; gives the failure, if any.</summary>
    private Exception? SendBatch(MessageBatch batch)
    {
        try
        {
            (_socket ?? throw new InvalidOperationException("There is no socket")).Send(batch.AsJson());
            return null;
        }
        catch (InvalidOperationException exception)
        {
            _errorHandler(_component, exception);
            return exception;
        }
        finally
        {
            // Runs on success and failure alike, so the envelope must not be used after this
            // method returns.
            ReturnBatch(batch);
        }
    }

    private MessageBatch TakeBatch(params ReadOnlySpan<Tuple<string, string>> messages)
    {
        var batch = _batchPool.TryDequeue(out var spare) ? spare : new MessageBatch();
        // A pooled envelope still has its last number, so it is reset here; SendRequests
        // overwrites it for ordinary requests.
        batch.Id = LoginBatchId;
        (batch.Messages ??= []).AddRange(messages);
        return batch;
    }

    private void ReturnBatch(MessageBatch batch)
    {
        // TakeBatch appends, so messages left here would go out again with the next request.
        batch.Messages?.Clear();
        _batchPool.Enqueue(batch);
    }

    private void Receive(string frame, Inbox inbox)
    {
        foreach (var pair in Unpack(frame))
        {
            // The pair comes from outside, so it may lack anything that its type promises.
            var messageType = pair?.Item1 ?? "";
            var (record, error) = InflateMessage(messageType, pair?.Item2 ?? "");
            if (error is not null)
                _errorHandler(_component, error);
            if (record is not null && IsMessageErrorCodeFatal(record.ErrorCode))
            {
                // The fatal record itself is not queued, nor is anything after it in the frame;
                // earlier messages already are.
                inbox.HasFatalError = true;
                return;
            }
            // Failed messages are queued too, since the error is what ends the request waiting for
            // that type.
            inbox.Responses.Enqueue(new PendingSocketResponse(messageType, record, Clock.UtcNow, error));
        }
    }

    private List<Tuple<string, string>> Unpack(string frame)
    {
        try
        {
            // An envelope that reports an error or has no messages counts as empty.
            return frame.AsModel<MessageBatch>() is { Error: MessageBatch.ErrorType.Ok, Messages: { } messages }
                ? messages
                : [];
        }
        catch (JsonException exception)
        {
            _errorHandler(_component, exception);
            return [];
        }
    }

    /// <summary>What the socket's thread hands to the loop. Each connection has its own, so a dead one cannot speak for the next.</summary>
    private sealed class Inbox
    {
        public readonly ConcurrentQueue<PendingSocketResponse> Responses = new();
        public volatile bool HasFatalError;
    }
}
