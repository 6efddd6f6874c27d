namespace InGame.Chapter;

/// <summary>The big die, which tumbles while the lamps flash. Faces count from 0.</summary>
public sealed class Die : Component
{
    internal Image _face = null!;
    internal Sprite[] _faces = [];
    internal Animator _animator = null!;

    public void Throw() => _animator.SetTrigger("Throw");

    public void Show(int face) => _face.sprite = _faces[face];

    public void Land(int face)
    {
        Show(face);
        _animator.SetTrigger("Land");
    }
}
