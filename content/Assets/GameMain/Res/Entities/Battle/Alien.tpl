{
  "format": 1,
  "root": {
    "id": 15,
    "name": "Alien",
    "layer": "SceneHit",
    "components": [
      {
        "id": 10,
        "type": "Engine.Core.Transform",
        "fields": {}
      },
      {
        "id": 11,
        "type": "Engine.Physics.BoxCollider2D",
        "fields": {
          "Size": [
            1.4,
            1.4
          ]
        }
      },
      {
        "id": 1,
        "type": "Engine.Animation.Animator",
        "fields": {
          "RuntimeAnimatorController": {
            "asset": "Assets/GameMain/Res/Entities/Battle/Alien.controller"
          },
          "Speed": 1,
          "UpdateMode": "Normal"
        }
      },
      {
        "id": 12,
        "type": "GameSpace.AnimatorHelper",
        "fields": {
          "m_Animator": {
            "ref": 1
          },
          "StartActivateAnimator": true
        }
      },
      {
        "id": 13,
        "type": "GameSpace.GlowShader",
        "fields": {
          "m_GlowType": "Loop",
          "Duration": 0.4,
          "Count": -1,
          "MaxGlowValue": 0.8,
          "MinGlowValue": 0,
          "Interval": 0.1,
          "m_IsPlaySelf": true
        }
      },
      {
        "id": 14,
        "type": "GameSpace.Greyscale",
        "fields": {
          "m_IsPlaySelf": true
        }
      }
    ],
    "children": [
      {
        "id": 5,
        "name": "m_Body",
        "components": [
          {
            "id": 2,
            "type": "Engine.Core.Transform",
            "fields": {}
          },
          {
            "id": 3,
            "type": "Engine.Renderers.SpriteRenderer",
            "fields": {
              "SortingLayerName": "SceneObj",
              "SortingOrder": 2,
              "Sprite": {
                "asset": "Assets/GameMain/Res/Entities/Battle/Battle.spriteatlas#Alien"
              }
            }
          },
          {
            "id": 4,
            "type": "GameSpace.UGF_Sprite",
            "fields": {}
          }
        ]
      },
      {
        "id": 9,
        "name": "m_Hp",
        "components": [
          {
            "id": 6,
            "type": "Engine.Core.Transform",
            "fields": {
              "LocalPosition": [
                0,
                -0.95,
                0
              ]
            }
          },
          {
            "id": 7,
            "type": "Engine.Renderers.SpriteRenderer",
            "fields": {
              "SortingLayerName": "SceneObj",
              "SortingOrder": 3,
              "Sprite": {
                "asset": "Assets/GameMain/Res/Entities/Battle/Battle.spriteatlas#Bar"
              },
              "SharedMaterial": {
                "asset": "Assets/GameMain/Res/Materials/Fight/HealthBar.mat"
              }
            }
          },
          {
            "id": 900,
            "type": "GameSpace.UGF_Sprite",
            "fields": {}
          },
          {
            "id": 8,
            "type": "GameSpace.HealthCtrScript",
            "fields": {
              "m_Sprite": {
                "ref": 900
              }
            }
          }
        ]
      }
    ]
  }
}
