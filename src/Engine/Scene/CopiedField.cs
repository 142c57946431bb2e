using System.Linq.Expressions;
using System.Reflection;
using CartridgeDuel.Engine.Events;

namespace CartridgeDuel.Engine.Scene;

/// <summary>
/// Compiled access to one field that copies carry over, built once per type: reflection's GetValue and SetValue
/// cost more than the rest of a copy. Value-type and string fields copy straight across without boxing.
/// </summary>
internal sealed class CopiedField
{
    /// <param name="writeReadOnly">Plain records take their readonly fields from the original too; components do not.</param>
    public CopiedField(FieldInfo field, bool writeReadOnly)
    {
        Field = field;
        IsEvent = typeof(GameEventBase).IsAssignableFrom(field.FieldType);
        ParameterExpression source = Expression.Parameter(typeof(object), "source");
        ParameterExpression target = Expression.Parameter(typeof(object), "target");
        MemberExpression sourceField = Expression.Field(Expression.Convert(source, field.DeclaringType!), field);
        Get = Expression.Lambda<Func<object, object?>>(Expression.Convert(sourceField, typeof(object)), source).Compile();
        if (field.IsInitOnly)
        {
            // Compiled code may not store into a readonly field; reflection may, and records are rare.
            Set = writeReadOnly ? field.SetValue : null;
            return;
        }

        MemberExpression targetField = Expression.Field(Expression.Convert(target, field.DeclaringType!), field);
        if (field.FieldType.IsValueType || field.FieldType == typeof(string))
        {
            CopyAcross = Expression.Lambda<Action<object, object>>(Expression.Assign(targetField, sourceField), source, target).Compile();
        }
        else
        {
            ParameterExpression value = Expression.Parameter(typeof(object), "value");
            Set = Expression.Lambda<Action<object, object?>>(Expression.Assign(targetField, Expression.Convert(value, field.FieldType)), target, value).Compile();
        }
    }

    public FieldInfo Field { get; }

    /// <summary>Events keep the copy's own instance and take the original's bindings.</summary>
    public bool IsEvent { get; }

    public Func<object, object?> Get { get; }

    /// <summary>Copies the value from source to target as is; set for value-type and string fields.</summary>
    public Action<object, object>? CopyAcross { get; }

    /// <summary>Stores a copied value; set for other writable fields.</summary>
    public Action<object, object?>? Set { get; }
}
