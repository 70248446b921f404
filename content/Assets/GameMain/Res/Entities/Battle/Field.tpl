{
  "format": 1,
  "root": {
    "id": 8,
    "name": "Field",
    "components": [
      {
        "id": 7,
        "type": "Engine.Core.Transform",
        "fields": {}
      }
    ],
    "children": [
      {
        "id": 6,
        "name": "m_Sky",
        "components": [
          {
            "id": 4,
            "type": "Engine.Core.Transform",
            "fields": {
              "LocalScale": [
                2,
                2,
                1
              ]
            }
          },
          {
            "id": 5,
            "type": "Engine.Renderers.SpriteRenderer",
            "fields": {
              "SortingLayerName": "SceneObj",
              "SortingOrder": 0,
              "Sprite": {
                "asset": "Assets/GameMain/Res/Entities/Battle/Field.spriteatlas#Field"
              }
            }
          }
        ]
      },
      {
        "id": 3,
        "name": "m_Aim",
        "components": [
          {
            "id": 1,
            "type": "Engine.Core.Transform",
            "fields": {}
          },
          {
            "id": 500,
            "type": "Engine.Renderers.LineRenderer",
            "fields": {
              "SortingLayerName": "SceneObj",
              "SortingOrder": 5,
              "UseWorldSpace": true,
              "StartWidth": 0.07,
              "EndWidth": 0.07,
              "StartColor": [
                1,
                0.84,
                0.42,
                0.9
              ],
              "EndColor": [
                1,
                0.84,
                0.42,
                0.9
              ]
            }
          },
          {
            "id": 2,
            "type": "GameSpace.LineArrow",
            "fields": {
              "m_Arrow": {
                "asset": "Assets/GameMain/Res/Entities/Battle/Battle.spriteatlas#Arrow"
              },
              "m_EndIcon": {
                "asset": "Assets/GameMain/Res/Entities/Battle/Battle.spriteatlas#Reticle"
              },
              "LineRenderer": {
                "ref": 500
              }
            }
          }
        ]
      }
    ]
  }
}
