using Engine.Core;
using Engine.Mathematics;

namespace GameSpace;

/// <summary>
/// A loading view's picture carousel: the children of <see cref="m_List"/> are shown one at a time in a shuffled
/// order in which the first picture always comes last; <see cref="RightClick"/> moves on to the next. A list with
/// no pictures shows nothing and ignores clicks.
/// </summary>
public sealed class LoadingUI : Behaviour
{
    /// <summary>Timing of the view's animations, seconds (authored for them; not read here).</summary>
    public float LoopTime = 6f;

    public float MoveTime = 1f;

    /// <summary>Position in <see cref="PlyArray"/> of the picture shown.</summary>
    public int PlayIndex;

    /// <summary>The picture just hidden and the one just shown.</summary>
    public int index1;

    public int index2;

    /// <summary>The node whose children are the pictures.</summary>
    public GameObject? m_List;

    /// <summary>The play order, as picture indices.</summary>
    public List<int> PlyArray = new();

    public AnimatorHelper? animatorHelper;

    /// <summary>The pictures, in child order.</summary>
    public readonly List<GameObject> m_RoleList = new();

    /// <summary>Builds the play order: each index goes in at a random place before the last one.</summary>
    public void SetPlayArray()
    {
        PlyArray.Clear();
        var random = RandomSource.For(GameObject.World);
        for (var i = 0; i < m_RoleList.Count; i++)
        {
            if (PlyArray.Count == 0) PlyArray.Add(i);
            else PlyArray.Insert(random.Range(0, PlyArray.Count), i);
        }
    }

    /// <summary>Hides the picture shown and shows the next one in the play order, wrapping at the end.</summary>
    public void RightClick()
    {
        if (!IsActiveAndEnabled || PlyArray.Count == 0) return;
        index1 = PlyArray[PlayIndex];
        PlayIndex++;
        if (PlayIndex >= PlyArray.Count) PlayIndex = 0;
        index2 = PlyArray[PlayIndex];
        m_RoleList[index1].SetActive(false);
        m_RoleList[index2].SetActive(true);
    }

    protected override void Awake()
    {
        animatorHelper ??= GetComponent<AnimatorHelper>();
        m_RoleList.Clear();
        if (m_List != null)
            foreach (var child in m_List.Transform.Children)
            {
                m_RoleList.Add(child.GameObject);
                child.GameObject.SetActive(false);
            }
        SetPlayArray();
        PlayIndex = 0;
        if (PlyArray.Count > 0) m_RoleList[PlyArray[PlayIndex]].SetActive(true);
    }
}
