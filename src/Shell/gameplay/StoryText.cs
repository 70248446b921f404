using System.Collections;
using System.Text;
using Engine.Coroutines;
using Engine.Core;
using Engine.Mathematics;
using Lua;

namespace GameSpace;

/// <summary>
/// Types a line of dialogue into the <see cref="UGF_Text"/> on its node one visible character at a time (rich-text
/// tags kept balanced at every step), with a talk sound, and keeps a transcript of every line.
/// </summary>
public sealed class StoryText : Behaviour
{
    private const int SoundedSteps = 18;

    /// <summary>One typewriter step: the text it adds and the closing tags of what is still open after it, innermost first.</summary>
    public sealed class Content
    {
        public string word = string.Empty;
        public string endStr = string.Empty;
    }

    private readonly StringBuilder _transcript = new();
    private readonly StringBuilder _display = new();
    private Coroutine? _typing;

    public UGF_Text? ugf_Text;

    /// <summary>Seconds per step.</summary>
    public float speed = 1f;
    public string soundName = "Talk";
    public int soundMinIndex = 1;
    public int soundMaxIndex = 4;
    public bool isPlaySound = true;

    /// <summary>The whole current line.</summary>
    public string showWord = string.Empty;

    public List<Content> Textwords = new();
    public Stack<Content> wordsPool = new();
    public readonly LuaCall showAllCallBack = LuaCall.Create(null);

    /// <summary>The transcript: "name:line" per line.</summary>
    public string RecodeWords => _transcript.ToString();

    /// <summary>Starts typing <paramref name="str"/> (said by <paramref name="name"/>) at <paramref name="speed"/> seconds a step; <paramref name="callBack"/> hears the end.</summary>
    public void SetText(string? str, LuaFunction? callBack, string? name, float speed = 0.2f)
    {
        str ??= string.Empty;
        ReturnSteps();
        this.speed = speed;
        _transcript.Append(name).Append(':').Append(str).Append('\n');
        showWord = str;
        StoryTextParser.Parse(str, Textwords, wordsPool);
        showAllCallBack.Set = callBack;
        StopTyping();
        if (IsActiveAndEnabled) _typing = StartCoroutine(Type());
    }

    /// <summary>Stops typing and shows the whole line at once.</summary>
    public void StopShowText()
    {
        StopTyping();
        ReturnSteps();
        Text()?.SetText(showWord);
        showAllCallBack.Call(this);
    }

    public string GetRecodeWords() => RecodeWords;

    protected override void Awake() => ugf_Text ??= GameObject.GetComponent<UGF_Text>();

    protected override void OnDestroy() => showAllCallBack.Clear();

    private IEnumerator Type()
    {
        var soundIndex = (int)RandomSource.For(GameObject.World).Range((float)soundMinIndex, soundMaxIndex);
        _display.Clear();
        var previousEnd = 0;
        for (var i = 0; i < Textwords.Count; i++)
        {
            if (!IsActiveAndEnabled) continue;
            var step = Textwords[i];
            _display.Length -= previousEnd;
            _display.Append(step.word);
            if (isPlaySound && i < SoundedSteps) EffectSound.Play(soundName + soundIndex + ".ogg");
            _display.Append(step.endStr);
            previousEnd = step.endStr.Length;
            Text()?.SetText(_display.ToString());
            yield return new WaitForSeconds(speed);
        }
        _typing = null;
        showAllCallBack.Call(this);
    }

    private UGF_Text? Text() => ugf_Text is { IsAlive: true } text ? text : null;

    private void StopTyping()
    {
        if (_typing != null) StopCoroutine(_typing);
        _typing = null;
    }

    private void ReturnSteps()
    {
        foreach (var step in Textwords) wordsPool.Push(step);
        Textwords.Clear();
    }
}
